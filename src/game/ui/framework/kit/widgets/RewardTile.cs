/*
 * Stacks rays, a framed icon with its amount, a padlock and a done cover, all built once and then
 * only resized, shown or hidden. Show fills in the item, while State separately picks which layers
 * are visible.
 */
namespace Runtime.UI;

public enum RewardState
{
    Plain,
    Locked,
    Claimable,
    Claimed,
}

/// <summary>An item in the frame of its rarity, with its amount in the corner.</summary>
public sealed class RewardTile : Widget
{
    private readonly Widget _frame;
    private readonly Image _rays;
    private readonly Image _lock;
    private readonly Widget _done;

    public RewardTile(float size)
    {
        Icon = Kit.Icon(0);
        Amount = Kit.Outlined();
        this.With(
            Kit.Sunburst(0, UiColors.Gold).Hidden().As(out _rays),
            Kit.RarityFrame(RarityType.Common, 0, Icon, Amount).As(out _frame),
            Kit.Icon(IconIds.Lock, 0).Hidden().As(out _lock),
            Kit.DoneCover().Hidden().As(out _done)
        );
        // The parts above are made at size 0 and get their real sizes here; it must follow With,
        // since Resize reaches into the done cover's first child.
        Resize(size);
    }

    /// <summary>Gives the tile another size, and everything on it the size that goes with it.</summary>
    public void Resize(float size)
    {
        // At size 200 the icon is 140, the amount's font 46, the rays 350 and the padlock 72. The
        // font stops shrinking at 32, below a size of about 139.
        Icon.Sized(size * 0.7f);
        Amount
            .FontSize(Math.Max(32, size * 0.23f))
            .AtMost(size - 16)
            .At(Anchor.BottomRight, -size * 0.08f, -size * 0.05f);
        this.Sized(size);
        _rays.Sized(size * 1.75f);
        _frame.Sized(size);
        _lock.Sized(size * 0.36f).Pinned(Anchor.TopLeft, size * 0.1f, size * 0.1f);
        _done.Background = Kit.CoverPlate(Math.Min(size * 0.2f, 40));
        ((Widget)_done.Children[0]).Sized(size * 0.58f);
    }

    public Image Icon { get; }
    public Label Amount { get; }

    public RarityType Rarity
    {
        get;
        set => (field, _frame.Background) = (value, Skin.Frame(Tone.Of(value)));
    }

    public RewardState State
    {
        get;
        set
        {
            field = value;
            _lock.IsActive = value == RewardState.Locked;
            _done.IsActive = value == RewardState.Claimed;
            // Rays and shine share one value, which the next line reads back to choose the motion,
            // so this order matters.
            _rays.IsActive = _frame.Shines = value == RewardState.Claimable;
            _frame.Motion = _frame.Shines ? IdleMotion.Pulse : IdleMotion.None;
            _frame.Tint = _lock.IsActive ? 0xC4BCCE : Rgb.White;
        }
    }

    /// <summary>
    /// Arguments left out reset the tile to no amount and a common frame; State is kept.
    /// </summary>
    public RewardTile Show(string iconAddress, string amount = "", RarityType rarity = RarityType.Common)
    {
        Icon.Load(iconAddress);
        (Amount.Text, Rarity) = (amount, rarity);
        return this;
    }
}
