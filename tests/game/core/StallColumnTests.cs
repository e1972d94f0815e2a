namespace Runtime.Tests;

/// <summary>
/// A stall's model stands behind a side column or the row over the dock where its outline on the canvas meets one of
/// their buttons: a button in the bare corner of the box round a model seen at a slant does not hide it, and the other
/// boxes of the interface, the header's and the dock's, are never columns. In a picture taller than wide the stage runs
/// under the side columns as its own view has it, and no button there hides a stall.
/// </summary>
public sealed class StallColumnTests : IDisposable
{
    // A model seen at a slant: its outline a diamond round (500, 500), whose box's corners are bare.
    private static readonly Vector2[] Diamond = [new(400, 500), new(500, 400), new(600, 500), new(500, 600)];

    private readonly BareHost _game = new();

    public StallColumnTests()
    {
        CameraManager.Instance.Initialize();
        InputManager.Instance.Initialize();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(560, 560, 640, 640, true, false)] // in the box's bare corner
    [InlineData(540, 480, 640, 520, true, true)] // over the outline's right point
    [InlineData(300, 300, 700, 700, true, true)] // round the whole of it
    [InlineData(480, 480, 520, 520, true, true)] // within it, round none of its corners
    [InlineData(598, 490, 700, 510, true, true)] // over the right point by a hair
    [InlineData(540, 480, 640, 520, false, false)] // a box of the interface, but not of a column
    [InlineData(300, 300, 700, 700, true, false, 9f / 16)] // round the whole of it, in portrait
    public void A_model_is_behind_a_column_only_where_its_outline_meets_one(
        float left,
        float top,
        float right,
        float bottom,
        bool isColumn,
        bool hidden,
        float aspect = 16f / 9
    )
    {
        Canvas.Current.Fit(aspect);
        var button = new Rect(new Vector2(left, top), new Vector2(right, bottom));
        InputManager.Instance.KeepMarksClearOf([button], isColumn ? [button] : []);

        Assert.Equal(hidden, InputManager.Instance.HidesSolid(Diamond));
    }
}
