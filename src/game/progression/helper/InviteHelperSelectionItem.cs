/*
 * Shows one tier's offer: the dressed figure, name, profit by rarity, three pieces and the invite
 * button. The selection modal calls Initialize on opening and again after a reshuffle, so the same
 * card takes a new helper, and DeInitialize when it closes. The info button opens
 * InviteHelperModal as a preview of the tier.
 */
namespace Runtime.Progression;

/// <summary>The card of the helper who is on offer in one tier.</summary>
public sealed class InviteHelperSelectionItem(int tierId, Tone tone) : BaseControl
{
    /// <summary>
    /// The left hand is left out, because HelperLoadout.At would give it the same piece as the
    /// right.
    /// </summary>
    private static readonly CostumePositionType[] Positions =
    [
        CostumePositionType.Hat,
        CostumePositionType.Cloth,
        CostumePositionType.RightTool,
    ];

    private HelperFigure _figure = null!;
    private Label _nameText = null!;
    private Pill _profit = null!;
    private RewardTile[] _slots = null!;
    private HelperInviteButtons _inviteButtons = null!;

    public int TierId => tierId;

    public void Initialize(DummyHelperConfigItem helper, Action onInvited)
    {
        var loadout = new HelperLoadout(helper);
        _nameText.Text = helper.Name;
        _figure.Initialize(loadout);
        _profit.Text = loadout.RarityProfitText;
        // Zip pairs by index, which holds because BuildView makes one tile per entry of Positions.
        foreach (var (position, slot) in Positions.Zip(_slots))
        {
            var piece = loadout.At(position);
            // The icon tells the kind of piece, not the piece itself, and the level stays blank. A
            // position without a piece gets the common rarity and turns grey.
            slot.Show(
                UISpriteKeys.GetEquipmentTypeIcon(position.GetCostumeType()),
                "",
                piece?.Row.RarityType ?? RarityType.Common
            );
            slot.IsGrey = piece is null;
        }

        // The helper's id goes along as the source of a gem payment. A failed ad shows a toast and
        // leaves the card open for another try.
        _inviteButtons.Initialize(new(tierId, $"{helper.Id}", Invited, () => Toast.Error("helper_ad_failed")));

        void Invited()
        {
            if (tierId == HelperConstants.FreeTier)
            {
                FirebaseManager.Instance.LogButtonClickEvent(ButtonType.InviteFreeHelper);
            }

            onInvited();
        }
    }

    public void DeInitialize() => _figure.Undress();

    protected override Widget BuildView()
    {
        _slots = [.. Positions.Select(_ => Kit.RewardTile(80))];
        return Kit.Column(
                14,
                Kit.Column(
                        8,
                        Kit.Stack(Kit.Glow(300), new HelperFigure(260, 370).As(out _figure)),
                        Kit.Outlined(size: 36).Lines(2).Tall(92).Named("name").As(out _nameText),
                        Kit.Row(4, _slots),
                        Kit.DarkPill(UISpriteKeys.GetSpriteMoney(MoneyType.Gold), 68).Named("profit").As(out _profit),
                        Kit.InfoButton().At(Anchor.TopRight, -8, 8).OnClick(OnClickInfo)
                    )
                    .On(Skin.Banner(tone))
                    .Padded(new Edges(14, 20, 14, 32)),
                new HelperInviteButtons(ButtonSize.Medium).As(out _inviteButtons)
            )
            .Named($"tier-{tierId}");
    }

    /// <summary>
    /// Passes the tier and no helper, so the preview looks up the offer itself.
    /// </summary>
    private void OnClickInfo() =>
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.InviteHelper,
                new InviteHelperModal.Data(tierId, IsSelectingSpecificHelper: true)
            )
        );
}
