/*
 * Registers a factory for each character, vehicle, food and pet address, and holds the builders
 * that those factories run. Register only stores the factories; nodes and models are made when a
 * template is created. Most builders share one shape: a root node with a "visual" child that
 * carries the model, and beside it the component that drives that visual. Workers go through
 * BuildWorker, which makes the common rig and lets the caller choose the character component.
 */
namespace Runtime.Characters;

/// <summary>Everyone and everything that moves on a stage: the art's models, with the components that bring them alive.</summary>
public sealed class CharacterTemplates : IAssetPack
{
    /// <summary>
    /// Put before a guest's address to name its passer-by template, so guest_x also gives
    /// dummy_guest_x.
    /// </summary>
    private const string PasserBy = "dummy_";
    private const float TravelSpeed = 6;
    /// <summary>
    /// Height of a guest's bubbles when its look has no "bubble" child to set it.
    /// </summary>
    private const float HeadTop = 1.9f;
    private const float HatTop = 2.5f;
    private const float MouthHeight = 1;
    private const float PetSlotRadius = 1.05f;

    // A dozing worker's snores are the least of the stage's marks: every tag, price, amount and bubble reads over them.
    private const int SnoreOrder = (int)MarkerOrder.Ground - 1;

    private static readonly Vector3 HandPosition = new(0, 0.75f, 0.55f);

    /// <summary>
    /// The speed type also picks the component: BuildGuest makes a Guest for the Guest type and a
    /// CarGuest for the others.
    /// </summary>
    private static readonly (string Family, CharacterSpeedType Speed)[] GuestFamilies =
    [
        ("guest_", CharacterSpeedType.Guest),
        ("car_", CharacterSpeedType.Car),
        ("boat_", CharacterSpeedType.Boat),
        ("horse_", CharacterSpeedType.Horse),
    ];

    public void Register(AssetCatalog assets)
    {
        foreach (var (family, speed) in GuestFamilies)
        {
            foreach (var address in StageArt.FamilyOf(assets, family))
            {
                // The lambdas capture this pass's address and speed, so each template keeps its
                // own pair.
                assets.AddTemplate(address, () => BuildGuest(address, speed));
                assets.AddTemplate(PasserBy + address, () => BuildPasserBy(address, speed));
            }
        }

        AddFamily(assets, "travel_", BuildTravelTool);
        AddFamily(assets, "f_", model => new Node().With(model, new Food(model)));
        AddAround(assets, PrefabKeys.MainCharacter, StageArt.HeroFigure, BuildMain);
        AddAround(assets, PrefabKeys.HelperCharacter, StageArt.HeroFigure, BuildHelper);
        AddAround(assets, PrefabKeys.VipHelicopter, StageArt.Helicopter, BuildHelicopter);
        assets.AddTemplate(PrefabKeys.StaffCharacter, () => BuildStaff(CharacterSpeedType.Normal));
        assets.AddTemplate(PrefabKeys.Pet, BuildPet);
    }

    private static void AddFamily(AssetCatalog assets, string family, Func<Node, Node> build)
    {
        foreach (var address in StageArt.FamilyOf(assets, family))
        {
            AddAround(assets, address, StageArt.Prefix + address, build);
        }
    }

    /// <summary>
    /// The model is created inside the factory, so each instance asks StageArt for its own and the
    /// builder may attach it freely.
    /// </summary>
    private static void AddAround(AssetCatalog assets, string address, string model, Func<Node, Node> build) =>
        assets.AddTemplate(address, () => build(StageArt.Create(model)));

    /// <summary>
    /// Guests and passers-by both start here, so a change of look or costume reaches the two alike.
    /// </summary>
    private static Node BuildLook(string address)
    {
        var model = StageArt.CreateFor(address);
        AutoCostumeForCommonGuest.AddTo(model);
        return new Node("visual").With(model);
    }

    private static Node BuildGuest(string address, CharacterSpeedType speed)
    {
        var visual = BuildLook(address);
        var bubbles = new GuestUI();
        // A "bubble" node in the look overrides the default height, so a tall vehicle can lift its
        // bubbles clear.
        var height = visual.FindChild("bubble")?.Position.Y ?? HeadTop;
        // The component is given the same visual and bubbles that join the tree below. The fishing
        // parts are added only where the look fits them, and are null otherwise.
        var guest =
            speed == CharacterSpeedType.Guest
                ? new Guest(visual, bubbles)
                {
                    FishingMan = FishingMan.Fits(visual) ? visual.Add(new FishingMan(visual)) : null,
                    HaveFish = GuestHaveFish.Fits(visual) ? visual.Add(new GuestHaveFish(visual)) : null,
                }
                : new CarGuest(visual, bubbles) { CharacterSpeedType = speed };
        return new Node().With(visual, StageWidgets.Pin(height, bubbles), guest);
    }

    private static Node BuildPasserBy(string address, CharacterSpeedType speed)
    {
        var visual = BuildLook(address);
        if (FishingMan.Fits(visual))
        {
            // Never asked to fish, it only keeps the tackle packed away.
            visual.Add(new FishingMan(visual));
        }

        return new Node().With(visual, new Dummy(visual) { CharacterSpeedType = speed });
    }

    /// <summary>A hired worker who walks at the default speed of the given type.</summary>
    public static Node BuildStaff(CharacterSpeedType speed) =>
        BuildWorker(rig => new Staff(rig) { CharacterSpeedType = speed });

    /// <summary>
    /// The callback receives a rig of the very nodes and widgets that are placed in the tree, and
    /// whatever it returns becomes the last component on the root.
    /// </summary>
    private static Node BuildWorker(Func<WorkerRig, Character> create)
    {
        var visual = new Node("visual");
        var body = visual.Add(new Node("body"));
        var rider = visual.Add(new Node("rider"));
        // Add returns what it added, so this holds the DishHolder and not the "hand" node.
        var hand = visual.Add(new Node("hand").At(HandPosition)).Add(new DishHolder());
        var progress = new CharacterUI();
        var sleep = new SleepEffect();
        var snores = StageWidgets.Pin(MouthHeight, sleep);
        snores.Order = SnoreOrder;
        return new Node().With(
            visual,
            StageWidgets.Pin(HatTop, progress),
            snores,
            create(new WorkerRig(visual, body, rider, hand, progress, sleep))
        );
    }

    private static Node BuildMain(Node figure)
    {
        // Made before the worker, because CharacterMain takes the array while it is being built;
        // the nodes that position the slots follow once the root exists.
        var slots = Enumerable.Range(0, 6).Select(_ => new CharacterMainPetTarget()).ToArray();
        var root = BuildWorker(rig => new CharacterMain(rig, Dress(rig, figure)) { PetTargets = slots });
        foreach (var (index, slot) in slots.Index())
        {
            // The half step puts the six slots at 30, 90, 150, 210, 270 and 330 degrees, so none
            // stands straight ahead or straight behind.
            var around = Rotations.FromYaw(360f * (index + 0.5f) / slots.Length);
            root.Add(new Node("pet-slot").At(Vector3.Transform(Vector3.UnitZ * PetSlotRadius, around)).With(slot));
        }

        return root;
    }

    private static Node BuildHelper(Node figure)
    {
        // Built first because CharacterHelper needs a reference to it, then hung on the root
        // beside the visual, not inside it.
        var warning = new Node("warning").With(
            StageArt.Create(StageArt.HelperAura),
            StageWidgets.Pin(HatTop, StageWidgets.AttentionBubble()),
            BoxCollider.Standing(new Vector3(1.3f, 2.2f, 1.3f))
        );
        return BuildWorker(rig => new CharacterHelper(rig, Dress(rig, figure), warning)).With(warning);
    }

    /// <summary>
    /// Has to run inside BuildWorker's callback, since the body that the figure goes under exists
    /// only from then on. The holder sits on the figure itself.
    /// </summary>
    private static CharacterEquipmentHolder Dress(WorkerRig rig, Node figure) =>
        rig.Body.Add(figure).Add(new CharacterEquipmentHolder(figure));

    private static Node BuildPet()
    {
        var visual = new Node("visual");
        var model = visual.Add(new Node("model"));
        var tray = visual.Add(new Node("tray")).Add(new DishHolder());
        return new Node().With(visual, new Pet(visual, model, tray));
    }

    private static Node BuildTravelTool(Node model)
    {
        var visual = new Node("visual").With(model);
        // The seat is looked up in the model with no fallback here, so a new travel model needs a
        // child of that name.
        return new Node().With(visual, new TravelTool(visual, model.GetChild("seat"), TravelSpeed));
    }

    private static Node BuildHelicopter(Node model)
    {
        // The controller is handed this wrapper, which leaves the root and the model's own
        // transform apart from it.
        var lift = new Node("lift").With(model);
        return new Node().With(lift, new HelicopterController(lift));
    }
}
