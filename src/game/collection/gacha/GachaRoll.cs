/*
 * Draws the contents of boxes and writes them to the player's records. Open is the way in: it
 * calls RandomBox once for each box, which draws outcomes by weight and passes them to Grant, and
 * then Settle once for the whole batch. Eggs and pieces enter the records as they are drawn, with
 * their events held back, while pet food is only added up; Settle credits the food, removes held
 * boxes, publishes one message per kind of change, updates quests and asks for the save. The
 * finished roll then serves the show and, through Summary, the list of received items.
 */
namespace Runtime.Collection;

/// <summary>What some boxes of one kind gave. By the time that there is one, all of it is in the player's records.</summary>
public sealed class GachaRoll
{
    // The tutorial goes on to have the player wear a hat, so the first box holds nothing else.
    private static readonly int[] TutorialHats =
    [
        TutorialConstants.FirstEquipmentId,
        TutorialConstants.SecondEquipmentId,
    ];

    private readonly GachaBox _box;
    private readonly List<EquipmentControl.Data> _equipment = [];
    private readonly List<PlayerPetData> _eggs = [];

    private GachaRoll(GachaBox box) => _box = box;

    /// <summary>Items and blueprints, in the order in which they were drawn.</summary>
    public IReadOnlyList<EquipmentControl.Data> Equipment => _equipment;

    public IReadOnlyList<PlayerPetData> Eggs => _eggs;
    /// <summary>
    /// The running total of drawn and guaranteed food over all the boxes of the roll, credited once
    /// by Settle.
    /// </summary>
    public BigInteger PetFood { get; private set; }

    /// <summary>
    /// Common is appended because Max throws on an empty sequence, as a roll of nothing but pet
    /// food would give it.
    /// </summary>
    public RarityType BestRarity =>
        _equipment
            .Select(piece => piece.RarityType)
            .Concat(_eggs.Select(egg => egg.PetRarity))
            .Append(RarityType.Common)
            .Max();

    private static CostumeConfig Costumes => DataConfigManager.Instance.Load<CostumeConfig>();

    /// <summary>Draws and grants the contents, takes the boxes if they are held, and asks for a save.</summary>
    public static GachaRoll Open(GachaBox box, int count = 1)
    {
        var roll = new GachaRoll(box);
        // Decided once, before the loop: the first hat granted gives the player equipment, and
        // asking again for each draw would end the tutorial's contents part way.
        var isTutorial =
            !SaveLoadManager.Instance.PlayerTrackingOperation.IsCompletedTutorialId(TutorialId.OpenGachaChest)
            && !Owned.Costumes.HasEquipment()
            && !box.IsPetBox;
        for (var opened = 0; opened < count; opened++)
        {
            roll.RandomBox(isTutorial);
        }

        roll.Settle(count);
        return roll;
    }

    /// <summary>Eggs, then equipment, then pet food: like with like, the rarest first.</summary>
    public List<ResourceItemControl.Data> Summary()
    {
        var eggs = _eggs
            .OrderByDescending(egg => egg.PetRarity)
            .Select(egg => new ResourceId(ResourceType.Egg, (int)egg.PetRarity));
        var pieces = _equipment
            .OrderByDescending(piece => piece.RarityType)
            .Select(piece => new ResourceId(KindOf(piece), piece.CostumeId));
        // GroupBy keeps the order in which keys first appear, so the sorting above survives. Two
        // eggs of one rarity become one line with a count of 2, while a costume and its blueprint
        // stay apart because their resource types differ.
        var lines = eggs.Concat(pieces)
            .GroupBy(id => id)
            .Select(like => new ResourceItemControl.Data(like.Key, like.Count()))
            .ToList();
        if (PetFood > 0)
        {
            lines.Add(new ResourceItemControl.Data(MoneyType.PetFood, PetFood));
        }

        return lines;
    }

    private static ResourceType KindOf(EquipmentControl.Data piece) =>
        piece.IsBluePrint ? ResourceType.Blueprint : ResourceType.Costume;

    /// <summary>
    /// An outcome that names its equipment draws from exactly those ids, whatever their rarity and
    /// even if the ignore list has them. Without named ids, it draws from the costumes of its
    /// rarity that are not ignored.
    /// </summary>
    private static List<CostumeConfigItem> CandidatesOf(GachaRateConfigBox outcome)
    {
        var ignored = DataConfigManager.Instance.Load<GachaIgnoreConfig>().Items;
        return
        [
            .. Costumes.Items.Where(piece =>
                outcome.EquipmentIds.Length > 0
                    ? outcome.EquipmentIds.Contains(piece.CostumeId)
                    : piece.RarityType == outcome.BoxRarityType
                        && ignored.All(row => row.EquipmentId != piece.CostumeId)
            ),
        ];
    }

    private void RandomBox(bool isTutorial)
    {
        // Read before this box is recorded at the end of the method, and again for each box, so an
        // outcome can become available in the middle of a batch.
        var openedBefore = Owned.Resources.GetCurrentGacha(_box.Id);
        // An outcome not yet enabled keeps its place with weight 0, because the index drawn from
        // the weights is used on Outcomes. With NumberEnable 10 it weighs nothing at a count of 9
        // and its full weight from 10 on.
        float[] weights =
        [
            .. _box.Outcomes.Select(outcome => openedBefore >= outcome.NumberEnable ? GachaBox.WeightOf(outcome) : 0),
        ];
        // A box without outcomes gives no draws, except in the tutorial, which does not use them.
        // There the two hats alternate: three draws give the first, the second and the first
        // again.
        for (var index = 0; index < _box.ItemNumber && (isTutorial || _box.Outcomes.Count > 0); index++)
        {
            if (isTutorial)
            {
                GrantPiece(Costumes.GetData(TutorialHats[index % TutorialHats.Length]), asBlueprint: false);
            }
            else
            {
                Grant(_box.Outcomes[MathHelper.RandomChoiceFollowingDistribution(weights, $"Gacha box {_box.Id}")]);
            }
        }

        // Added once for each box, on top of whatever its draws gave.
        PetFood += Owned.Pets.IsOpenedPet() ? _box.GuaranteePetFood : 0;
        Owned.Resources.Gacha(_box.Id, 1);
    }

    /// <summary>
    /// Eggs and pieces reach the records here with publishEvent off, so that a batch does not
    /// refresh listeners at every draw. Pet food only adds to the total until Settle.
    /// </summary>
    private void Grant(GachaRateConfigBox outcome)
    {
        if (outcome.IsPet)
        {
            _eggs.Add(Owned.Pets.AddEgg(outcome.BoxRarityType, publishEvent: false));
            Report(ResourceType.Egg, $"{outcome.BoxRarityType}");
        }
        else if (outcome.IsPetFood)
        {
            PetFood += RandomSource.Game.Range(outcome.MinPetFood, outcome.MaxPetFood + 1);
        }
        else
        {
            GrantPiece(RandomSource.Game.Pick(CandidatesOf(outcome)), outcome.BoxIsBluePrint);
        }
    }

    private void GrantPiece(CostumeConfigItem piece, bool asBlueprint)
    {
        if (asBlueprint)
        {
            Owned.Costumes.AddBlueprint(piece.CostumeId, publishEvent: false);
            _equipment.Add(new(piece.CostumeId, piece.RarityType) { ControlByOther = true });
        }
        else
        {
            _equipment.Add(
                new(Owned.Costumes.AddEquipment(piece.CostumeId, publishEvent: false)) { ControlByOther = true }
            );
        }

        // The entry just added tells whether the piece came as a blueprint or as a costume.
        Report(KindOf(_equipment[^1]), $"{piece.CostumeId}");
    }

    private void Report(ResourceType kind, string name) =>
        FirebaseManager.Instance.LogEarnResource(
            kind,
            name,
            ResourceEarnSourceType.Gacha,
            $"{_box.Id}",
            value: 1,
            remain: 0
        );

    /// <summary>
    /// Runs once, after all the draws, since it credits the total food and announces the changes.
    /// The save comes last so that it covers the removed boxes and the quest progress too.
    /// </summary>
    private void Settle(int count)
    {
        if (PetFood > 0)
        {
            Owned.Resources.AddResource(MoneyType.PetFood, PetFood, ResourceEarnSourceType.Gacha, $"{_box.Id}");
        }

        // A box that is not held, such as a level-up box, has nothing to take away.
        if (_box.IsOwned)
        {
            Owned.Resources.RemoveResource(_box.Resource, count, ResourceSpendSourceType.Gacha);
        }

        if (_equipment.Count > 0)
        {
            WorldMessenger.Publish(new ChangeEquipmentsNumberMessage());
        }

        if (_eggs.Count > 0)
        {
            WorldMessenger.Publish(new ChangePetsNumberMessage());
        }

        QuestManager.Instance.UpdateQuests(QuestType.OpenGacha, 0, count);
        QuestManager.Instance.UpdateQuests(QuestType.OpenGacha, _box.Id, count);
        Owned.Save();
    }
}
