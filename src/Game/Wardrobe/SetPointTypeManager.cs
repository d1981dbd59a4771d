using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The brand preselection of the battle screens: the first time the player opens a category panel
/// there, its grid switches, a moment later, to the brand the match asks for. Later openings keep
/// whatever filter the player chose.
/// </summary>
public sealed class SetPointTypeManager : GameController
{
    /// <summary>The class-wide hand-over: the brand (1 … 6) the current match asks for. Lasts for the run.</summary>
    public sealed class HandOver
    {
        public int myPointType;
    }

    /// <summary>Seconds between opening a panel and switching its filter.</summary>
    public float delayTime = 0.1f;

    /// <summary>Whether each category's panel has been opened on this screen (by id order; Face never is).</summary>
    private readonly bool[] open = new bool[DressIds.Wearable.Length];

    /// <summary>Sets the brand the next dressing screen preselects (the battle and the story battle call this).</summary>
    public static void SetPointType(GameApp app, int brand) => app.Statics.Get<HandOver>().myPointType = brand;

    public static int PointType(GameApp app) => app.Statics.Get<HandOver>().myPointType;

    public bool Opened(PartCategory category) => open[Array.IndexOf(DressIds.Wearable, category)];

    protected override void Create() => RegisterInstance();

    protected override void PublishOperations(OperationTable ops)
    {
        foreach (var category in DressIds.Scored)
        {
            var c = category;
            ops.Add("Set" + DressIds.Name(c), () => Set(c));
        }
    }

    /// <summary>SetBag … SetTop: starts the category's preselection the first time only.</summary>
    public void Set(PartCategory category)
    {
        if (category == PartCategory.Face)
        {
            return;
        }

        var i = Array.IndexOf(DressIds.Wearable, category);
        if (!open[i])
        {
            Run(ShowPointType(category));
        }

        open[i] = true;
    }

    /// <summary>ShowBag … ShowTop: waits, then filters the category's grid by the asked brand.</summary>
    private IEnumerator<Wait> ShowPointType(PartCategory category)
    {
        yield return Seconds(delayTime);
        var brand = PointType(App);
        if (brand is >= 1 and <= 6)
        {
            DressList.Registered(App, category)?.SortBrand(brand);
        }
    }
}
