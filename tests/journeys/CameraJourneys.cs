namespace Runtime.Tests;

public sealed class CameraJourneys
{
    [Fact]
    public void The_mouse_pans_zooms_and_turns_a_stage_and_a_drag_from_a_stall_does_not_open_it()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 3, stallLevel: 1, withUpgrades: false);
        var camera = InputManager.Instance;
        var stall = GameplayManager.Instance.CurrentStalls[0];
        var bounds = GameplayManager.Instance.StageContainer!.BoundMap!.Value;
        player.WaitUntil(() => !camera.IsRestricted);
        var (focus, view) = (camera.Focus, camera.View);

        var onStall = player.Host.Canvas.FromWorld(stall.Node.FindBelow<Collider>()!.WorldCenter);
        player.Drag(onStall, onStall + new Vector2(60, 0));
        Assert.False(player.Sees("stall-1/buy"));
        Assert.True(Vector3.Distance(focus, camera.Focus) > 0.2f);

        player.Tap(stall.Node);
        Assert.True(player.Sees("stall-1/buy"));
        InputManager.Instance.UnClickAll();

        for (var pull = 0; pull < 5; pull++)
        {
            player.Drag(new Vector2(300, 960), new Vector2(900, 960));
        }

        Assert.InRange(Vector3.Distance(camera.Focus, bounds.Clamp(camera.Focus)), 0, 0.01f);

        player.Wheel(30);
        player.Drag(new Vector2(400, 960), new Vector2(700, 960), PointerButton.Right);
        player.Wait(1);
        Assert.Equal(InputManager.MinZoom, camera.View.Distance, 0.1f);
        Assert.Equal(view.Yaw + 30, camera.View.Yaw, 0.5f);
    }
}
