using System.Globalization;
using System.Text.Json;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Services;

/// <summary>
/// The desktop build's own rewarded videos: no ad network is reachable, so a short in-game "advert" for
/// places of the game's world plays over the screen for a few seconds, with a skip button. Watched to
/// the end it reports finished; skipped, skipped; asked while not ready, failed. Like a network with a
/// frequency cap it is ready for each offer once per in-game day: a video watched to the end uses that
/// day's turn (a skipped one does not). The turns are kept in a small file beside the save.
/// The host draws <see cref="Overlay"/> over the game while <see cref="Playing"/> and passes it the
/// window's taps and keys; the game's own input waits meanwhile.
/// </summary>
public sealed class LocalAds : ICappedAdService
{
    public const float DefaultSeconds = 5f;

    private static readonly (string Picture, string Headline, string Line)[] Creatives =
    [
        ("Bg/Ending", "라온 패션쇼, 이번 주말 개막!", "무대 위의 주인공은 바로 당신이에요."),
        ("Bg/Job_Day", "달콤한 하루 신메뉴 출시!", "여섯 가지 맛을 한 번에 쌓아 보세요."),
        ("Bg/MakeUpShop", "메이크업 부티크 봄맞이 세일", "오늘의 나를 더 반짝이게 해 줄 거예요."),
    ];

    private readonly Action<Action> post;
    private readonly string? statePath;
    private readonly Element overlay;
    private readonly Image picture;
    private readonly Label headline;
    private readonly Label line;
    private readonly Label countdown;
    private readonly Element progress;
    private readonly Button skip;
    private readonly HashSet<string> watchedToday = [];
    private int watchedDay = -1;
    private Action<AdResult>? onResult;
    private AdRequest? request;
    private int shownCount;

    public LocalAds(Action<Action> post, string? statePath = null, float seconds = DefaultSeconds)
    {
        this.post = post;
        this.statePath = statePath;
        Seconds = seconds;
        (overlay, picture, headline, line, countdown, progress, skip) = BuildOverlay();
        overlay.Hide();
        LoadState();
    }

    /// <summary>How long a video runs.</summary>
    public float Seconds { get; }

    public string? GameId { get; private set; }

    public bool Playing { get; private set; }

    /// <summary>Seconds the playing video has run.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Set by the host while the window is minimised or not in use: the video waits.</summary>
    public bool Held { get; set; }

    /// <summary>The advert's own screen (1280×720), drawn over the game while it plays.</summary>
    public Element Overlay => overlay;

    public Button SkipButton => skip;

    public void Initialize(string gameId) => GameId = gameId;

    public bool IsReady(string placement) => !Playing;

    public bool IsReady(string placement, AdRequest request) =>
        !Playing && !(request.Day == watchedDay && watchedToday.Contains(request.Offer));

    public void Show(string placement, Action<AdResult> onResult) => Start(null, onResult);

    public void Show(string placement, AdRequest request, Action<AdResult> onResult)
    {
        if (!IsReady(placement, request))
        {
            post(() => onResult(AdResult.Failed));
            return;
        }

        Start(request, onResult);
    }

    private void Start(AdRequest? asked, Action<AdResult> callback)
    {
        if (Playing)
        {
            post(() => callback(AdResult.Failed));
            return;
        }

        var creative = Creatives[shownCount++ % Creatives.Length];
        picture.Picture = creative.Picture;
        headline.Text = creative.Headline;
        line.Text = creative.Line;
        request = asked;
        onResult = callback;
        Elapsed = 0;
        Playing = true;
        Refresh();
        overlay.Show();
    }

    /// <summary>Moves the video on; called once a frame by the host.</summary>
    public void Update(float dt)
    {
        if (!Playing || Held)
        {
            return;
        }

        Elapsed = Math.Min(Seconds, Elapsed + Math.Max(0, dt));
        Refresh();
        if (Elapsed >= Seconds)
        {
            if (request is { } r)
            {
                Remember(r);
            }

            End(AdResult.Finished);
        }
    }

    /// <summary>A touch on the advert at a canvas point: the skip button skips, anything else does nothing.</summary>
    public void Tap(float x, float y)
    {
        if (Playing && ReferenceEquals(HitTester.Hit(overlay, x, y), skip))
        {
            Skip();
        }
    }

    /// <summary>Ends the video before its end: no reward.</summary>
    public void Skip()
    {
        if (Playing)
        {
            End(AdResult.Skipped);
        }
    }

    private void End(AdResult result)
    {
        Playing = false;
        overlay.Hide();
        var callback = onResult;
        onResult = null;
        request = null;
        if (callback is not null)
        {
            post(() => callback(result));
        }
    }

    private void Refresh()
    {
        var left = (int)Math.Ceiling(Seconds - Elapsed);
        countdown.Text = left > 0 ? "보상까지 " + left.ToString(CultureInfo.InvariantCulture) + "초" : "보상을 받았어요!";
        progress.Width = Seconds <= 0 ? ProgressWidth : ProgressWidth * Elapsed / Seconds;
    }

    private void Remember(AdRequest r)
    {
        if (r.Day != watchedDay)
        {
            watchedDay = r.Day;
            watchedToday.Clear();
        }

        watchedToday.Add(r.Offer);
        SaveState();
    }

    private const float ProgressWidth = 1040;

    private static (Element, Image, Label, Label, Label, Element, Button) BuildOverlay()
    {
        var root = new Element("localAd") { Width = 1280, Height = 720, Fill = Palette.Ink, Modal = true, BlocksTouches = true };
        var picture = root.Add(new Image("localAdPicture", null) { X = 0, Y = 0, Width = 1280, Height = 720, Alpha = 0.9f });
        var band = root.Add(new Element("localAdBand") { X = 120, Y = 430, Width = 1040, Height = 170, Fill = Palette.Cream.WithAlpha(235), CornerRadius = 24, Shadow = true });
        var headline = band.Add(new Label("localAdHeadline") { X = 32, Y = 18, Width = 976, Height = 64, FontSize = 40, Bold = true, Color = Palette.Rose, Align = TextAlign.Center });
        var line = band.Add(new Label("localAdLine") { X = 32, Y = 88, Width = 976, Height = 56, FontSize = 24, Color = Palette.Ink, Align = TextAlign.Center });
        var badge = root.Add(new Element("localAdBadge") { X = 24, Y = 24, Width = 96, Height = 44, Fill = Palette.Butter, CornerRadius = 22 });
        badge.Add(new Label("localAdBadgeText", "광고") { Width = 96, Height = 44, FontSize = 20, Bold = true, Color = Palette.Ink, Align = TextAlign.Center });
        // The light words sit on dark pills so they read over a light advert as well as a dark one.
        var countdownPill = root.Add(new Element("localAdCountdownPill") { X = 132, Y = 24, Width = 240, Height = 44, Fill = Palette.Ink.WithAlpha(170), CornerRadius = 22 });
        var countdown = countdownPill.Add(new Label("localAdCountdown") { Width = 240, Height = 44, FontSize = 24, Bold = true, Color = Palette.NearWhite, Align = TextAlign.Center });
        var skip = root.Add(new Button("localAdSkip")
        {
            X = 1280 - 24 - 220, Y = 20, Width = 220, Height = 56, CornerRadius = 28,
            Text = "건너뛰기", FontSize = 24, Style = ButtonStyle.Secondary, TextColor = Palette.Rose, Hotkey = "Escape",
        });
        var notePill = root.Add(new Element("localAdSkipNotePill") { X = 1280 - 24 - 280, Y = 82, Width = 280, Height = 32, Fill = Palette.Ink.WithAlpha(170), CornerRadius = 16 });
        notePill.Add(new Label("localAdSkipNote", "건너뛰면 보상을 받을 수 없어요.") { Width = 280, Height = 32, FontSize = 16, Color = Palette.NearWhite, Align = TextAlign.Center });
        var track = root.Add(new Element("localAdTrack") { X = 120, Y = 630, Width = ProgressWidth, Height = 14, Fill = Palette.NearWhite.WithAlpha(90), CornerRadius = 7 });
        var progress = track.Add(new Element("localAdProgress") { Width = 0, Height = 14, Fill = Palette.Butter, CornerRadius = 7 });
        return (root, picture, headline, line, countdown, progress, skip);
    }

    private void LoadState()
    {
        if (statePath is null || !File.Exists(statePath))
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(statePath));
            watchedDay = doc.RootElement.GetProperty("day").GetInt32();
            foreach (var offer in doc.RootElement.GetProperty("watched").EnumerateArray())
            {
                if (offer.GetString() is { } o)
                {
                    watchedToday.Add(o);
                }
            }
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException or UnauthorizedAccessException)
        {
            // A lost record only makes today's videos ready again.
            watchedDay = -1;
            watchedToday.Clear();
        }
    }

    private void SaveState()
    {
        if (statePath is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(statePath))!);
            var temp = statePath + ".tmp";
            using (var stream = File.Create(temp))
            using (var writer = new Utf8JsonWriter(stream))
            {
                writer.WriteStartObject();
                writer.WriteNumber("day", watchedDay);
                writer.WriteStartArray("watched");
                foreach (var offer in watchedToday.Order(StringComparer.Ordinal))
                {
                    writer.WriteStringValue(offer);
                }

                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            File.Move(temp, statePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not remembering the day's turns is no reason to stop the game.
        }
    }
}
