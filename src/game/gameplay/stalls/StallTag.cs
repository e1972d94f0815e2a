namespace Runtime.Gameplay;

/// <summary>
/// What a stall shows while its panel is shut: its dish with its price while it is for sale, then its level and the
/// way to its next star. A green arrow tells that the next step is affordable.
/// </summary>
public sealed class StallTag : Widget
{
    private readonly Stall _stall;
    private readonly Widget _offer;
    private readonly Widget _standing;
    private readonly Label _level;
    private readonly ProgressBar _progress;
    private readonly Widget _arrow;

    public StallTag(Stall stall)
        : base($"stall-{stall.StallId}-tag")
    {
        _stall = stall;
        var food = UISpriteKeys.GetSpriteFood(stall.FoodType);
        var price = new CoinLabel(GameplayManager.Instance.GoldType, CoinLabel.Small)
        {
            Amount = stall.ConfigData.UnlockGoldRequired,
        };
        this.Blocking()
            .With(
                Kit.Row(8, Kit.Icon(food, 66), price)
                    .On(Skin.Pill(UiColors.Night, alpha: 215))
                    .Padded(new Edges(4, -4, 22, -4))
                    .As(out _offer),
                Kit.Stack(
                        Kit.ProgressBar(height: 32).Wide(150).Margined((22, 16)).As(out _progress),
                        Kit.Stack(
                                Kit.Icon(IconIds.Star, 72),
                                Kit.Text(new TextStyle(27, Tone.Orange.Outline))
                                    .AtMost(60)
                                    .Pinned(Anchor.Center, y: 4)
                                    .As(out _level)
                            )
                            .Pinned(Anchor.Left, x: 18, y: -3),
                        Kit.Icon(food, 56).Pinned(Anchor.Right, x: -18)
                    )
                    .As(out _standing),
                Kit.Stack(Kit.Icon(IconIds.ArrowUp, 36))
                    .Named("noti")
                    .On(Skin.Button(Tone.Green, radius: 24, lip: 8))
                    .Sized(60, 64)
                    .Padded(new Edges(Bottom: 8))
                    .Moving(IdleMotion.Pulse)
                    .Pinned(Anchor.Right)
                    .As(out _arrow)
            );
    }

    /// <summary>Whether the arrow is up.</summary>
    public bool IsNotifying => _arrow.IsActive;

    public void Refresh()
    {
        IsActive = _stall.IsUnlocked || _stall.IsForSale;
        _offer.IsActive = !_stall.IsUnlocked;
        _standing.IsActive = _stall.IsUnlocked;
        _level.Text = $"{_stall.PlayerData.Level}";
        _progress.Value = _stall.StarProgress;
        _progress.Tone = _stall.IsMaxed ? Tone.Orange : Tone.Green;
        _arrow.Pinned(Anchor.Right, x: _stall.IsUnlocked ? -16 : 18);
        CheckDisplayNoti();
    }

    public void CheckDisplayNoti() => _arrow.IsActive = !_stall.UI.IsShowing && _stall.CanAffordNextStep;
}
