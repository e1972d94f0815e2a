namespace Runtime.Characters;

/// <summary>Dresses a figure in a hat, a cloth and up to two tools, on the stage or in a window's preview.</summary>
/// <param name="figure">A rig with the four holders.</param>
public sealed class CharacterEquipmentHolder(Node figure) : Component
{
    private readonly Dictionary<CostumePositionType, int> _shownIds = [];
    private readonly Dictionary<CostumePositionType, Node> _holders = new()
    {
        [CostumePositionType.Hat] = figure.GetChild("hat-holder"),
        [CostumePositionType.Cloth] = figure.GetChild("cloth-holder"),
        [CostumePositionType.RightTool] = figure.GetChild("right-hand-holder"),
        [CostumePositionType.LeftTool] = figure.GetChild("left-hand-holder"),
    };

    private string _animation = "";

    /// <summary>A figure to dress, for a preview: the holder is on the node that is returned.</summary>
    public static CharacterEquipmentHolder CreateFigure()
    {
        var figure = StageArt.Create(StageArt.HeroFigure);
        return figure.Add(new CharacterEquipmentHolder(figure));
    }

    /// <summary>Takes everything off.</summary>
    public void Initialize()
    {
        _shownIds.Clear();
        foreach (var holder in _holders.Values)
        {
            PoolManager.Instance.ReturnChildren(holder);
        }
    }

    /// <param name="position">Where it is worn.</param>
    /// <param name="equipmentId">The piece; 0 gives the bare head, the plain outfit or an empty hand.</param>
    /// <param name="isUI">Whether the figure stands in a window.</param>
    public void Equip(CostumePositionType position, int equipmentId, bool isUI)
    {
        var isChange = _shownIds.TryGetValue(position, out var shownId);
        if (isChange && shownId == equipmentId)
        {
            return;
        }

        _shownIds[position] = equipmentId;
        var holder = _holders[position];
        PoolManager.Instance.ReturnChildren(holder);

        var type = position.GetCostumeType();
        if (equipmentId == 0 && type == CostumeType.Tool)
        {
            return;
        }

        var model = PoolManager.Instance.RentUnder(PrefabKeys.GetEquipment(type, equipmentId), holder, isUI);
        if (isChange)
        {
            model.SpringIn();
        }
    }

    /// <summary>A helper wears the first hat and cloth of their list, and holds its first tool.</summary>
    public void EquipHelper(IEnumerable<DummyHelperEquipmentItem> equipments, bool isUI)
    {
        foreach (
            var position in (CostumePositionType[])
                [CostumePositionType.RightTool, CostumePositionType.Cloth, CostumePositionType.Hat]
        )
        {
            var ids = equipments.Select(item => item.EquippedEquipmentId);
            Equip(position, ids.FirstOrDefault(id => id.GetCostumeType() == position.GetCostumeType()), isUI);
        }
    }

    /// <summary>For previews; on the stage the character plays its own clips.</summary>
    public void SetAnimation(string animation, float speed = 1, bool forceUpdate = false)
    {
        if (!forceUpdate && animation == _animation)
        {
            return;
        }

        _animation = animation;
        foreach (var animator in figure.FindAllBelow<Animator>())
        {
            animator.PlayIfKnown(animation, MathF.Min(speed, Constants.MaxAnimSpeed));
        }
    }
}
