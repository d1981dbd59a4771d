using System.Globalization;
using Raylib_cs;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Input;

/// <summary>
/// Typing into the focused text field: characters the system's input method commits (Korean from an
/// IME arrives here as whole syllables), Backspace, Ctrl+V, and the built-in 두벌식 keyboard, switched
/// with the 한/영 key (Right Alt) or Shift+Space, for a player without a Korean input method.
/// </summary>
public sealed class TextEntry
{
    private readonly HangulComposer composer = new();
    private TextInput? target;

    /// <summary>Whether letter keys compose Hangul (the built-in keyboard) rather than type Latin letters.</summary>
    public bool HangulMode { get; private set; }

    /// <summary>Whether a text field has the keys (then Space and digits are text, not button keys).</summary>
    public bool Typing => target is not null;

    /// <param name="pressed">The keys pressed since the last frame.</param>
    public void Update(GameApp app, IReadOnlySet<KeyboardKey> pressed)
    {
        var focused = app.Input.Focused;
        if (!ReferenceEquals(focused, target))
        {
            Commit();
            target = focused;
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var toggledWithSpace = shift && pressed.Contains(KeyboardKey.Space);
        if (toggledWithSpace || pressed.Contains(KeyboardKey.RightAlt))
        {
            Commit();
            HangulMode = !HangulMode;
        }

        for (var cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (target is null || control || (toggledWithSpace && cp == ' ') || cp < 0x20)
            {
                continue;
            }

            if (HangulMode && cp < 0x80 && char.IsAsciiLetter((char)cp))
            {
                // The shift key, not Caps Lock, decides between ㄱ and ㄲ.
                var key = shift ? char.ToUpperInvariant((char)cp) : char.ToLowerInvariant((char)cp);
                Append(composer.TypeKey(key));
            }
            else
            {
                Append(composer.Commit());
                Append(char.ConvertFromUtf32(cp));
            }
        }

        if (target is null)
        {
            return;
        }

        if (pressed.Contains(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            if (!composer.Backspace())
            {
                DeleteLast();
            }
        }

        if (control && pressed.Contains(KeyboardKey.V))
        {
            Append(composer.Commit());
            Append(OneLine(Raylib.GetClipboardText_() ?? ""));
        }

        target.Composition = composer.Composition;
    }

    /// <summary>Ends the syllable being composed, writing it into the field (before Enter, a tap elsewhere, a switch).</summary>
    public void Commit()
    {
        if (target is null)
        {
            composer.Reset();
            return;
        }

        Append(composer.Commit());
        target.Composition = "";
    }

    private void Append(string text)
    {
        if (target is not null && text.Length > 0)
        {
            target.Text += text;
        }
    }

    private void DeleteLast()
    {
        var info = new StringInfo(target!.Text);
        if (info.LengthInTextElements > 0)
        {
            target.Text = info.SubstringByTextElements(0, info.LengthInTextElements - 1);
        }
    }

    private static string OneLine(string text) =>
        text.Replace("\r\n", " ", StringComparison.Ordinal).Replace('\n', ' ').Replace('\r', ' ').Replace('\t', ' ').Trim();
}
