namespace Runtime.Progression;

/// <summary>A helper in person, dressed in their equipment.</summary>
public sealed class HelperFigure(float width, float height) : BaseControl<HelperLoadout>
{
    private ModelView _view = null!;
    private CharacterEquipmentHolder? _holder;

    public override void Initialize(HelperLoadout data)
    {
        if (_holder is null)
        {
            _holder = CharacterEquipmentHolder.CreateFigure();
            _view.Show(_holder.Node);
        }

        foreach (var position in Enum.GetValues<CostumePositionType>())
        {
            _holder.Equip(position, data.At(position)?.Row.CostumeId ?? 0, isUI: true);
        }

        _holder.SetAnimation(Anim.Idle);
    }

    /// <summary>Hands the equipment back to its pools, while the figure still stands.</summary>
    public void Undress() => _holder?.Initialize();

    protected override Widget BuildView() =>
        Kit.Preview(width, height).Frame(height: 2.9f, centerY: 1.15f).Turnable().As(out _view);
}
