/*
 * Builds the info window's widgets and fits them to the window's height. BuildView stores each
 * widget that the logic needs in a field, and creates the buttons for all cases at once. The logic
 * then hides those that don't apply, and LayOut changes only the sizes of the upper part.
 */
namespace Runtime.Collection;

public sealed partial class EquipmentInfoModal
{
    private Label _nameText = null!;
    private Button _closeButton = null!;
    private Showcase _showcase = null!;
    private Image _iconImage = null!;
    private ModelView _preview = null!;
    private Label _mainStatText = null!;
    private Column _subStats = null!;
    /// <summary>
    /// Hidden as a whole in a preview. For an owned item, equip and unequip exclude each other, so
    /// at most two buttons of 410 show, which takes 410 + 24 + 410 = 844.
    /// </summary>
    private Row _buttonContainer = null!;
    private CommonButton _upgradeButton = null!;
    private CommonButton _equipButton = null!;
    private CommonButton _unequipButton = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            out _nameText,
            out _closeButton,
            new Showcase(
                Kit.Row(
                    0,
                    Kit.Icon(290).Moving(IdleMotion.Bob).As(out _iconImage),
                    Kit.Preview(480, 450).Frame(height: 2.9f, centerY: 1.17f).Turnable().As(out _preview)
                ),
                height: 460
            ).As(out _showcase),
            Showcase.ProfitLine(out _mainStatText),
            Kit.Well().Named("buffs").As(out _subStats),
            new GuideRoom(),
            Kit.Row(
                    24,
                    Kit.Button("upgrade", Tone.Orange, ButtonSize.Large, IconIds.Upgrade)
                        .Wide(410)
                        .As(out _upgradeButton),
                    Kit.Button("equip", size: ButtonSize.Large).Wide(410).As(out _equipButton),
                    Kit.Button("unequip", Tone.Red, ButtonSize.Large).Wide(410).As(out _unequipButton)
                )
                .As(out _buttonContainer)
        );

    // A short window's showcase is lower, so that under the dialog there is room for a guide's glove below its buttons.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        // Both cases set every size, so a window that grows tall again gets its full sizes back.
        // The tall values repeat those in BuildView and have to change with them.
        var isShort = canvas.IsShort;
        _iconImage.Sized(isShort ? 210 : 290);
        _preview.Sized(isShort ? 380 : 480, isShort ? 290 : 450);
        _showcase.Heighten(isShort ? 280 : 460);
    }
}
