namespace Runtime.UI;

/// <summary>
/// Children placed about the middle of a phone's screen, 1920 tall; on a shorter canvas the whole is scaled down about
/// its middle, so that what stands near the top and the bottom stays on the screen.
/// </summary>
public sealed class PhoneStage : Widget
{
    protected override void ArrangeContent(Rect area)
    {
        Scale = Math.Min(1, area.Height / Canvas.DesignHeight);
        var room = area.Size / Scale;
        base.ArrangeContent(new Rect(area.Center.X - room.X / 2, area.Center.Y - room.Y / 2, room.X, room.Y));
    }
}
