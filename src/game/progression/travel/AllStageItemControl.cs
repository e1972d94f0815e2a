/*
 * Builds one row of the stage chart, with an island on one side, its name on the other and dots
 * leading in from the row before. The constructor does all the work, so a row is not updated
 * later; a change of state needs a new one. BuildIsland chooses the picture by state, while the
 * constructor places it by the stage's number.
 */
namespace Runtime.Progression;

/// <summary>One island of a world's chart. Islands lie to the left and the right in turn, with a dotted way between.</summary>
public sealed class AllStageItemControl : Widget
{
    private const float IslandSize = 270;
    private const int Dots = 6;

    public AllStageItemControl(int visualWorldId, int stageId, StageState state)
        : base($"stage-{stageId}")
    {
        // Odd stages lie on the left and even ones on the right: 1 left, 2 right, 3 left.
        var isLeft = stageId % 2 == 1;
        var name = Kit.Outlined(size: 46).Lines(2).Showing(DataUtils.GetStageName(visualWorldId, stageId));
        var island = BuildIsland(visualWorldId, stageId, state);
        var row = isLeft
            ? Kit.Row(24, island, name.AlignedStart().Grown())
            : Kit.Row(24, name.AlignedEnd().Grown(), island);
        this.Tall(IslandSize + 20).With(row.Stretched());

        // The first stage has no island before it, so the loop's condition gives it no dots.
        for (var dot = 0; stageId > 1 && dot < Dots; dot++)
        {
            // Runs from -0.5 to 0.5, mirrored for a left island. There dot 0 gets x 120 and y -54,
            // and dot 5 gets x -120 and y 36, so the way leads from the previous side to this one.
            // The float in the divisor keeps the steps from being cut to whole numbers.
            var along = (dot / (Dots - 1f) - 0.5f) * (isLeft ? -1 : 1);
            Add(new Image(Skin.Disc).Sized(20).Pinned(Anchor.Top, along * 240, (dot - Dots / 2f) * 18))
                .Faded(state == StageState.Future ? 0.45f : 1);
        }
    }

    public enum StageState
    {
        Past = 0,
        Current = 1,
        Future = 2,
    }

    private static Widget BuildIsland(int visualWorldId, int stageId, StageState state)
    {
        var island = Kit.Stack().Sized(IslandSize);
        if (state == StageState.Future)
        {
            // Only the picture is withheld from a stage ahead; the constructor still writes its
            // name, and its number is added below.
            island.With(
                new Image(Skin.Disc).Sized(200).Tinted(Palette.Sea).Faded(0.6f),
                Kit.Icon(IconIds.Question, 130).Named("unknown")
            );
        }
        else if (state == StageState.Current)
        {
            island.With(Kit.Sunburst(420).Named("glow"), Picture().Moving(IdleMotion.Bob));
        }
        else
        {
            island.With(Picture(), Kit.Icon(IconIds.Check, 76).At(Anchor.BottomRight, -10, -10));
        }

        island.Add(
            Kit.Medallion(out var number, state == StageState.Current ? Tone.Orange : Tone.Blue, 72)
                .At(Anchor.BottomLeft, y: -10)
        );
        number.Text = $"{stageId}";
        return island;

        Image Picture() => Kit.Icon(UISpriteKeys.GetStageIcon(visualWorldId, stageId), IslandSize);
    }
}
