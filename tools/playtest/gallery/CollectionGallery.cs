/*
 * Lists the gallery's shots of the character, equipment, pet, staff and gacha windows, each with
 * the steps that bring its window up. Most go through Collector, which starts a player whose save
 * Collect has filled; Tapping then walks there by taps from the home screen, while Opening
 * publishes the window's message directly. Many taps pick an item by its position, so what Collect
 * adds and the paths in the list have to be changed together.
 */
namespace Runtime.Playtest;

public sealed class CollectionGallery : IGallery
{
    /// <summary>
    /// Both properties look the manager up at each use, so nothing is held over from one shot's
    /// player to the next. The save edits write through them as well, and so count on Instance
    /// being the manager that is handed to the edit.
    /// </summary>
    private static PlayerCostumeOperation Costumes => SaveLoadManager.Instance.PlayerCostumeOperation;
    private static PlayerPetOperation Pets => SaveLoadManager.Instance.PlayerPetOperation;

    /// <summary>
    /// Each read builds the shots anew. A suffix sets apart the names of shots that picture one
    /// window in several states. The two hatching shots make the same taps and differ only in
    /// Delay, 0.7 against 2.7, which picks the moment pictured.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new($"{ModalIds.Character}-new", player => player.Tap("home/character"))
            {
                // No edit is passed here, so the window shows what a plain start at this stage
                // owns.
                Start = setup => Player.At(1, 3, setup: setup),
                Delay = 2,
            },
            new Shot("equipment-worn", WearEverything).PastLessons(),
            Tapping(ModalIds.Character),
            Tapping($"{ModalIds.Character}-pets", "tab_pets"),
            Tapping($"{ModalIds.Character}-pets-early", "tab_pets") with
            {
                Start = setup => Player.At(2, 1, gold: "2K", setup, edit: CollectFew),
            },
            Tapping($"{ModalIds.Character}-early") with
            {
                Start = setup => Player.At(1, 3, setup: setup, edit: _ => Costumes.AddEquipment(1001)),
            },
            Tapping($"{ModalIds.Character}-staff", "tab_staff", "staff/items/5"),
            Tapping(ModalIds.CharacterStatInfo, "character/info"),
            Tapping(ModalIds.EquipmentInfo, "worn_right_tool"),
            Tapping(ModalIds.EquipmentUpgrade, "worn_hat", "equipment-info/upgrade", "rarity_common", "rarity_rare"),
            Tapping(ModalIds.EquipmentForge, "items/2"),
            Tapping(ModalIds.PetInfo, "worn_left_pet"),
            Tapping($"{ModalIds.PetInfo}-egg", "tab_pets", "items/3", "feed_max"),
            Tapping(ModalIds.PetEggShowcase, "tab_pets", "items/3", "pet-info/info"),
            Tapping($"{ModalIds.PetHatchPresenting}-shaking", "tab_pets", "items/3", "feed_max", "hatch") with
            {
                Delay = 0.7f,
            },
            Tapping(ModalIds.PetHatchPresenting, "tab_pets", "items/3", "feed_max", "hatch") with
            {
                Delay = 2.7f,
            },
            Tapping(ModalIds.PetMerge, "tab_pets", "merge", "pet-merge/items/3", "pet-merge/items/1"),
            Tapping($"{ModalIds.PetMerge}-early", "tab_pets", "merge") with
            {
                Start = setup =>
                    Player.At(2, 1, gold: "2K", setup, edit: _ => Array.ForEach([4, 3, 1], id => Pets.AddPet(id))),
            },
            Tapping(
                ModalIds.PetMergePresenting,
                "tab_pets",
                "merge",
                "pet-merge/items/3",
                "pet-merge/items/1",
                "pet-merge/items/2",
                "confirm"
            ) with
            {
                Delay = 0.2f,
            },
            Opening(
                ModalIds.PetInfoIntroduce,
                new PetInfoModal.Data(15, 0, NoPlayerData: true, Level: 1, RarityType.Ultimate)
            ),
            Opening(ModalIds.StaffEquipmentInfo, new StaffEquipmentInfoModal.Data(5)),
            Opening(ModalIds.GachaRateInfo, new GachaRateModal.Data(3)),
            Opening(ModalIds.GachaLevelUpRateInfo, new GachaLevelUpRateModal.Data(NormalProductId.GachaLevelUp)),
            Collector($"{ModalIds.GachaPresenting}-shut", player => player.Tap("home/gacha")),
            Collector(ModalIds.GachaPresenting, player => Unbox(player, new())),
            Collector(
                $"{ModalIds.GachaPresenting}-level-up",
                player => Unbox(player, new(true, NormalProductId.GachaLevelUpPet))
            ),
        ];

    /// <summary>
    /// A shot may replace Start or Delay using "with". Replacing Start drops Collect along with it,
    /// so such a shot has to add whatever its own taps need, as the early merge adds pets 4, 3 and
    /// 1.
    /// </summary>
    private static Shot Collector(string name, Action<Player> play) =>
        new(name, play) { Start = setup => Player.At(2, 1, gold: "48K", setup, edit: Collect), Delay = 1.6f };

    /// <summary>
    /// The data is made when the list is read, but the message goes out only when the shot is
    /// played, once its player is running.
    /// </summary>
    private static Shot Opening(string key, IModalData data) =>
        Collector(key, _ => WorldMessenger.Publish(new ShowModalMessage(key, data)));

    /// <summary>
    /// Taps run in order, each on what the one before has opened: "items/2" alone becomes
    /// home/character, then items/2.
    /// </summary>
    private static Shot Tapping(string name, params string[] paths) =>
        Collector(name, player => Array.ForEach(["home/character", .. paths], path => player.Tap(path)));

    /// <summary>The main character once in each set of hat, cloth and tool.</summary>
    private static void WearEverything(Player player)
    {
        var sets = player.Host.Canvas.Add(Kit.Grid(3, 0).On(Skin.Paper).Fill());
        foreach (var number in Enumerable.Range(1, 12))
        {
            var figure = CharacterEquipmentHolder.CreateFigure();
            sets.Add(Kit.Preview(360, 480).Frame(height: 3.2f, centerY: 1.15f, pitch: 20)).Show(figure.Node).Yaw = -14;
            foreach (var position in Enum.GetValues<CostumePositionType>().Except([CostumePositionType.LeftTool]))
            {
                // An id is the costume type's number times 1000 plus the set's number: type 2 in
                // set 7 gives 2007.
                figure.Equip(position, (int)position.GetCostumeType() * 1000 + number, isUI: true);
            }
        }
    }

    private static void Unbox(Player player, GachaPresentingModal.Data data)
    {
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.GachaPresenting, data));
        // The tap target comes with the window just asked for, so it is waited for first; waiting
        // for the close button then keeps the shot from being taken before the presentation has
        // got that far.
        player.Tap(player.WaitFor("gacha-presenting/tap"));
        player.WaitFor("gacha-presenting/close");
    }

    /// <summary>The first finds: one piece of each kind and two pets.</summary>
    private static void CollectFew(SaveLoadManager saves)
    {
        foreach (var id in (int[])[1001, 2001, 3001])
        {
            Wear(Costumes.AddEquipment(id));
        }

        // Equip takes the uid of the pet just added, not its kind's id. Pet 3 is added but left
        // unequipped.
        Pets.Equip(Pets.AddPet(1).PetUid);
        Pets.AddPet(3);
    }

    private static void Collect(SaveLoadManager saves)
    {
        foreach (var id in (int[])[1007, 2007, 3011])
        {
            Wear(Costumes.AddEquipment(id, level: 4));
        }

        // 1003 and 1001 are added twice on purpose of the list: each entry is one call, so the
        // save is given two of both.
        Array.ForEach([1012, 1011, 1006, 1005, 1004, 1003, 1003, 1002, 1001, 1001], id => Costumes.AddEquipment(id));
        Costumes.AddBlueprint(1009);
        Costumes.AddStaffCostume(4);
        Costumes.WatchAdsStaffCostume(2);
        Pets.Equip(Pets.AddPet(12).PetUid);
        Array.ForEach([15, 9, 6, 5, 4, 3, 1], id => Pets.AddPet(id));
        // The egg shots reach an egg as items/3 on the pets tab, so adding or removing pets or
        // eggs here can send their taps elsewhere.
        Array.ForEach([RarityType.Epic, RarityType.Common], rarity => Pets.AddEgg(rarity));
        // Amounts are set rather than added, so they come out at 240 and 6 whatever the start
        // gave.
        saves.PlayerResourceOperation.SetResource(MoneyType.PetFood, 240);
        saves.PlayerResourceOperation.SetResource(new ResourceId(ResourceType.GachaBox, 3), 6);
    }

    // A piece is put on from its info window, which has shown it and so no longer calls it new.
    private static void Wear(PlayerCostumeData item)
    {
        Costumes.TurnOffNewEquipment(item);
        // The uid names this one piece, where an item id could stand for several copies.
        Costumes.Equip(item.CostumeUid);
    }
}
