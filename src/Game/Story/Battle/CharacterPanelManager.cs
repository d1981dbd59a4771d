/*
 * Runs the dress-up figure of a bonus round, where the player cycles six clothing parts looking
 * for the rival's items. Create sets the part numbers, finds the chapter's categories, builds the
 * figure from them and then shows option 0 of each part. From then on each ChangeParts press
 * advances one number, swaps the visible picture and reports to StoryPlay2Manager whether that
 * part is now right. The concrete classes at the end supply only a chapter and its starting
 * numbers.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Battle;

/// <summary>
/// A chapter's figure in the bonus round: six part groups "Parts01" … "Parts06", each with options 0 … 5
/// (0 the starting look, 1 the right one: what the rival wore), and the six buttons that move each part
/// on by one (5 goes back to 1). A part shown on option 1 counts as right.
/// </summary>
public abstract class CharacterPanelManager : GameController
{
    public const int PartCount = 6;
    /// <summary>
    /// The options a button cycles through, 1 to 5. Option 0 comes on top of these, so a part has
    /// six pictures, and no press leads back to option 0.
    /// </summary>
    public const int OptionCount = 5;

    /// <summary>
    /// Indexed by part number minus one and filled by BuildFigure, not by the layout.
    /// </summary>
    [NotFromLayout] private Element[] parts = [];
    /// <summary>
    /// The hair's rear pictures, kept in step with the front ones; null for a part of any other
    /// category.
    /// </summary>
    [NotFromLayout] private Element?[] partBacks = [];

    public int parts01Num;
    public int parts02Num;
    public int parts03Num;
    public int parts04Num;
    public int parts05Num;
    public int parts06Num;

    /// <summary>The chapter, 1 … 6.</summary>
    protected abstract int Chapter { get; }

    /// <summary>The part numbers the panel starts on; the first press shows the number after each.</summary>
    protected abstract int[] StartNumbers { get; }

    /// <summary>The categories of the six parts, from the round's hint icons.</summary>
    public PartCategory[] Categories { get; private set; } = [];

    protected override void Create()
    {
        RegisterInstance();
        var starts = StartNumbers;
        parts01Num = starts[0];
        parts02Num = starts[1];
        parts03Num = starts[2];
        parts04Num = starts[3];
        parts05Num = starts[4];
        parts06Num = starts[5];
        // Must come before BuildFigure, which reads Categories to tell changeable parts from fixed
        // clothing.
        Categories = CategoriesOf(Tables, Chapter);
        BuildFigure();
        for (var p = 0; p < PartCount; p++)
        {
            // Shows option 0 whatever the part's number is, so until the first press the number
            // and the picture need not agree.
            AvatarFigure.ShowOnly(parts[p], 0);
            if (partBacks[p] is { } back)
            {
                AvatarFigure.ShowOnly(back, 0);
            }
        }
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("ChangeParts", 1, PartCount, ChangeParts);

    /// <summary>ChangeParts01 … ChangeParts06: the part's next option.</summary>
    public void ChangeParts(int part)
    {
        ClickSound();
        // A reference to the field itself, so the assignment below updates the public part number
        // and not a copy.
        ref var num = ref NumOf(part);
        num = num >= OptionCount ? 1 : num + 1;
        AvatarFigure.ShowOnly(parts[part - 1], num);
        if (partBacks[part - 1] is { } back)
        {
            AvatarFigure.ShowOnly(back, num);
        }

        // Sent on each press, so moving on from option 1 takes the point away again.
        StoryPlay2Manager.SetPointParts(App, part, num == 1 ? 1 : 0);
    }

    /// <summary>The six part categories of a chapter's round ("StoryBattle2": "Hint_Hair" is the hair).</summary>
    public static PartCategory[] CategoriesOf(CsvTableReader tables, int chapter)
    {
        var row = tables.Read(StoryPlay2Manager.BattleTable).FindById(chapter);
        var found = new List<PartCategory>();
        for (var p = 1; p <= PartCount; p++)
        {
            var icon = row is not null && row.TryGet("partsIcon0" + Decimal(p), out var cell) ? cell.Str : "";
            // Falls back to the scored category at the same position when the row, the cell or a
            // readable name is missing, so the result has six entries in every case.
            found.Add(DressIds.TryParse(icon.Replace("Hint_", "", StringComparison.Ordinal), out var category) ? category : DressIds.Scored[p - 1]);
        }

        return found.ToArray();
    }

    private ref int NumOf(int part)
    {
        switch (part)
        {
            case 1: return ref parts01Num;
            case 2: return ref parts02Num;
            case 3: return ref parts03Num;
            case 4: return ref parts04Num;
            case 5: return ref parts05Num;
            default: return ref parts06Num;
        }
    }

    /// <summary>
    /// The rival's look on her body, with the six parts as option groups: option 1 her own item, the others
    /// items of other brands in the same category.
    /// </summary>
    private void BuildFigure()
    {
        // The figure goes into the first child of this panel's scope, so that child's place in the
        // layout matters.
        var holder = Scope.Children[0];
        // The chapter number doubles as the number of the brand the rival wears.
        var brand = Chapter;
        var (look, body) = StoryCast.LookOf(Tables, brand, StoryCast.OpponentOf(Chapter));
        var figure = holder.Add(AvatarFigure.Frame("characterFigure" + Decimal(Chapter), 0, 0, body));
        parts = new Element[PartCount];
        partBacks = new Element?[PartCount];
        foreach (var (category, positions) in look)
        {
            // Categories outside the six are drawn once as fixed clothing. The six are left out
            // here because their option groups below already include the rival's item.
            if (Array.IndexOf(Categories, category) < 0)
            {
                AvatarFigure.Layer(figure, category).Add(AvatarFigure.Picture("characterLook" + Decimal(Chapter) + category, category, positions[0]));
                if (category == PartCategory.Hair)
                {
                    AvatarFigure.HairBack(figure).Add(AvatarFigure.HairBackPicture("characterLookBack" + Decimal(Chapter), positions[0]));
                }
            }
        }

        for (var p = 0; p < PartCount; p++)
        {
            var category = Categories[p];
            var name = "Parts0" + Decimal(p + 1);
            var group = AvatarFigure.Layer(figure, category).Add(new Element(name).At(0, 0, AvatarFigure.Width, AvatarFigure.Height));
            var back = category == PartCategory.Hair
                ? AvatarFigure.HairBack(figure).Add(new Element(name + "Back").At(0, 0, AvatarFigure.Width, AvatarFigure.Height))
                : null;
            // Pictures are added in option order, 0 to 5, and named by that number. A hair option
            // adds its back picture in the same pass, so both groups stay aligned.
            foreach (var (option, position) in Options(category, look[category][0], brand).Select((pos, i) => (i, pos)))
            {
                group.Add(AvatarFigure.Picture(name + "_" + Decimal(option), category, position));
                back?.Add(AvatarFigure.HairBackPicture(name + "Back_" + Decimal(option), position));
            }

            parts[p] = group;
            partBacks[p] = back;
            // Single throws unless exactly one button has this name, such as "btnChangeParts1_4"
            // for part 4 of chapter 1.
            var tile = Scope.FindAll("btnChangeParts" + Decimal(Chapter) + "_" + Decimal(p + 1)).Single();
            tile.Descendants().OfType<Image>().First().Picture = "UI_Icon/Cat_" + category;
            tile.Descendants().OfType<Label>().First().Text = WardrobeText.CategoryName(category);
        }
    }

    /// <summary>Options 0 … 5 of a part: option 1 the rival's item, the others spread over the category's items of other brands.</summary>
    private int[] Options(PartCategory category, int right, int brand)
    {
        var items = Items.InCategory(category).OrderBy(i => i.WearNum).ToList();
        // If the look gives no item, or one the category lacks, the brand's lowest-numbered item
        // stands in, then the category's lowest, and 1 if the category is empty.
        if (right == 0 || items.All(i => i.WearNum != right))
        {
            right = items.FirstOrDefault(i => i.Brand == brand)?.WearNum ?? (items.Count > 0 ? items[0].WearNum : 1);
        }

        var others = items.Where(i => i.Brand != brand && i.WearNum != right).Select(i => i.WearNum).ToList();
        // With fewer than five items of other brands, the rival's own brand is let in as well,
        // though never the right item itself.
        if (others.Count < OptionCount - 1 + 1)
        {
            others = items.Where(i => i.WearNum != right).Select(i => i.WearNum).ToList();
        }

        // Picks five evenly spaced entries by integer division: 12 items give indexes 0, 2, 4, 7,
        // 9. With fewer than five, some repeat: 3 items give 0, 0, 1, 1, 2. With none, the right
        // item fills each place.
        var wrong = Enumerable.Range(0, OptionCount).Select(i => others.Count == 0 ? right : others[(i * others.Count / OptionCount) % others.Count]).ToArray();
        return [wrong[0], right, wrong[1], wrong[2], wrong[3], wrong[4]];
    }
}

public sealed class Character01Manager : CharacterPanelManager
{
    protected override int Chapter => 1;

    /// <summary>
    /// Presses needed to reach option 1 are 6 minus the start: part 5 starts on 4 and needs two (5,
    /// then 1), while part 4 starts on 1 and needs five.
    /// </summary>
    protected override int[] StartNumbers => [2, 3, 2, 1, 4, 2];
}

public sealed class Character02Manager : CharacterPanelManager
{
    protected override int Chapter => 2;

    protected override int[] StartNumbers => [3, 3, 2, 4, 2, 1];
}

public sealed class Character03Manager : CharacterPanelManager
{
    protected override int Chapter => 3;

    protected override int[] StartNumbers => [3, 3, 4, 2, 3, 2];
}

public sealed class Character04Manager : CharacterPanelManager
{
    protected override int Chapter => 4;

    protected override int[] StartNumbers => [2, 3, 2, 3, 2, 2];
}

public sealed class Character05Manager : CharacterPanelManager
{
    protected override int Chapter => 5;

    /// <summary>
    /// Parts 1 and 6 start on 1 but still show option 0 and have reported no point; their first
    /// press shows option 2.
    /// </summary>
    protected override int[] StartNumbers => [1, 2, 3, 3, 2, 1];
}

public sealed class Character06Manager : CharacterPanelManager
{
    protected override int Chapter => 6;

    /// <summary>
    /// One entry per part, in part order; Create reads indexes 0 to 5, so a shorter array would
    /// throw.
    /// </summary>
    protected override int[] StartNumbers => [2, 2, 3, 2, 3, 3];
}
