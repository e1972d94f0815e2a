/*
 * Offers three graphics qualities as rows, with the stored one marked by a green card and a check.
 * A tap stores the new quality, tells the opener through the callback in Data, and closes the
 * window.
 */
namespace Runtime.Settings;

public sealed class QualityGraphicModal : BaseModal<QualityGraphicModal.Data>
{
    private Button _closeButton = null!;
    /// <summary>
    /// Null when the window is opened without data or without a callback; the choice is then stored
    /// with nobody told.
    /// </summary>
    private Action? _updateUIAction;

    private static PlayerSettingsOperation Stored => SaveLoadManager.Instance.PlayerSettingsOperation;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "graphics",
            out _closeButton,
            Choice(GraphicQuality.Low, IconIds.Bolt, Tone.Teal),
            Choice(GraphicQuality.Medium, IconIds.Screen, Tone.Blue),
            Choice(GraphicQuality.High, IconIds.Sparkle, Tone.Plum)
        );

    protected override void BaseInitialize(Data? data)
    {
        _updateUIAction = data?.UpdateUIAction;
        _closeButton.SetClickListener(Close);
    }

    private Button Choice(GraphicQuality quality, string icon, Tone tone)
    {
        var isSelected = quality == Stored.GraphicQuality;
        // The check is part of each row and only fades to 0 when the quality isn't selected, so
        // all rows are made of the same parts.
        var row = Kit.ListRow(
            Kit.IconTile(icon, 156, tone),
            Kit.Column(
                6,
                Kit.Heading(LocalizeKeys.GetGraphicQuality(quality)).AlignedStart(),
                Kit.Caption(LocalizeKeys.GetGraphicQualityDescription(quality)).AlignedStart()
            ),
            Kit.Icon(IconIds.Check, 84).Faded(isSelected ? 1 : 0)
        );
        return Kit.Tappable(quality.SnakeCase(), row.On(Skin.Card(isSelected ? Tone.Green : null)))
            .OnClick(() => OnSelectGraphic(quality));
    }

    private void OnSelectGraphic(GraphicQuality quality)
    {
        // Tapping the current quality stores nothing and calls nobody, but still closes the
        // window.
        if (quality != Stored.GraphicQuality)
        {
            Stored.SetGraphicQuality(quality);
            // Called after the store, because SettingsModal passes its UpdateUI here, which reads
            // the stored quality back.
            _updateUIAction?.Invoke();
        }

        Close();
    }

    public sealed record Data(Action? UpdateUIAction) : IModalData;
}
