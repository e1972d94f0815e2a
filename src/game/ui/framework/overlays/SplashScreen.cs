namespace Runtime.UI;

/// <summary>The first picture of a launch, and the two panels that ask for an update. The boot goes on behind them.</summary>
public sealed class SplashScreen : View
{
    private Widget _picture = null!;
    private Widget _softUpdate = null!;
    private Widget _forceUpdate = null!;

    public static SplashScreen Instance => GameHost.Current.Get<SplashScreen>();

    public static void SetUp() =>
        GameHost.Current.Provide(WindowLayerLauncher.Instance.Overlays.Add(new SplashScreen().Named("splash").Fill()));

    /// <summary>Makes way for the loading overlay, which shows the same picture.</summary>
    public void HidePicture() => _picture.IsActive = false;

    public void Initialize(bool isSoftUpdate, bool isForcedUpdate)
    {
        _softUpdate.IsActive = isSoftUpdate;
        _forceUpdate.IsActive = isForcedUpdate;
    }

    protected override Widget BuildView() =>
        Kit.Stack(
            TitleCard.Build().As(out _picture),
            UpdatePanel(
                    "soft-update",
                    "update_optional",
                    Kit.Button("later", Tone.Blue).OnClick(() => _softUpdate.IsActive = false)
                )
                .As(out _softUpdate),
            UpdatePanel("force-update", "update_required").As(out _forceUpdate)
        );

    private static Widget UpdatePanel(string name, string textKey, params ReadOnlySpan<Widget> otherButtons)
    {
        var dialog = Kit.Dialog(
            "update_title",
            out var close,
            Kit.Stack(Kit.Sunburst(520), Kit.Icon(IconIds.Ship, 260).Moving(IdleMotion.Bob)).Tall(320),
            Kit.Body(textKey).FontSize(40),
            Kit.Row(32, [.. otherButtons, Kit.Button("update").OnClick(GoToStore)])
        );
        close.IsActive = false;
        // Only a light shade: behind the question is the launch's own picture, not a game to be kept apart from.
        return Kit.Stack(dialog).On(Skin.Dusk(110)).Named(name).Blocking().Fill().Hidden();
    }

    private static void GoToStore() =>
        GameHost.Current.Get<ILinks>().Open(GameHost.Current.Get<AppSettings>().StorePageUrl);
}
