namespace Runtime.UI;

/// <summary>The layers of the interface, from the back to the front.</summary>
public sealed class WindowLayerLauncher : Widget
{
    public WindowLayerLauncher()
    {
        Name = "windows";
        this.Fill().With(Screens, Modals, Activities, Toasts, Tutorial, Overlays);
    }

    public static WindowLayerLauncher Instance =>
        GameHost.Current.Find<WindowLayerLauncher>()
        ?? GameHost.Current.Provide(GameHost.Current.Canvas.Add(new WindowLayerLauncher()));

    public ScreenStack Screens { get; } = new() { Name = "Screens" };
    public ModalStack Modals { get; } = new() { Name = "Modals" };
    public ActivityLayer Activities { get; } = new() { Name = "Activities" };

    /// <summary>Toasts and flying icons.</summary>
    public Widget Toasts { get; } = new Widget { Name = "Toasts" }.Fill();

    /// <summary>The tutorial's blocker and mask.</summary>
    public Widget Tutorial { get; } = new Widget { Name = "Tutorial" }.Fill();

    /// <summary>What nothing may cover: the splash, the busy overlay, and the sheets of outside services.</summary>
    public Widget Overlays { get; } = new Widget { Name = "Overlays" }.Fill();
}
