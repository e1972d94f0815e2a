using WindowSize = Runtime.Desktop.WindowSize;

namespace Runtime.Tests;

/// <summary>
/// In every window that the guide leads through and that has a list to scroll, a player who scrolls the list to its
/// middle while the guide points sees the target, the hole round it and the glove come to rest and stay there: what
/// the guide changes about the window (the room it opens for its words, the hole it cuts) must not move the list, nor
/// the list's scroll move what the guide stands on, frame after frame.
/// </summary>
public sealed class GuideStillnessJourneys
{
    // The frames that the window, the list and the guide take to follow a scroll and rest.
    private const int SettleFrames = 10;
    private const int WatchedFrames = 60;

    // Held to less than a unit between frames, which no rounding comes near and a row's height far exceeds.
    private const float Still = 1;

    /// <summary>
    /// Each guided window with a list, where its list is long enough to scroll: the vault's treasures over the offer
    /// of the next, the upgrades where a phone's window cuts them short, and a long shelf of hats, the one pointed at
    /// in its middle, or of pets.
    /// </summary>
    public static TheoryData<string, string> Windows()
    {
        var windows = new TheoryData<string, string>();
        foreach (var size in (ReadOnlySpan<string>)["540x960", "1092x614", "819x480"])
        {
            foreach (var window in (ReadOnlySpan<string>)["unlock_vault", "pick_hat", "merge_pets"])
            {
                windows.Add(window, size);
            }
        }

        windows.Add("buy_upgrade", "540x960");
        windows.Add("buy_upgrade", "954x1696");
        return windows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void With_its_list_scrolled_to_the_middle_the_guide_holds_still(string window, string size)
    {
        using var player = Open(window, WindowSize.Parse(size));
        var lists = Lists(player);
        Assert.True(lists.Count > 0, $"Nothing scrolls in {player.TopModal} at {size}.");
        using (player.Host.Enter())
        {
            lists.ForEach(list => list.Distance = list.Range / 2);
        }

        var places = new List<Places>();
        player.Stepped += () => places.Add(PlacesOf(player));
        player.Step(WatchedFrames);

        var moves = new List<string>();
        for (var frame = SettleFrames + 1; frame < places.Count; frame++)
        {
            var (was, now) = (places[frame - 1], places[frame]);
            foreach (var (what, from, to) in was.Pairs(now))
            {
                // A piece that comes or goes stands nowhere in one of the frames, and moves as far as can be.
                if (!(Vector2.Distance(from, to) < Still) && moves.Count < 10)
                {
                    moves.Add($"frame {frame}: the {what} moved from {from} to {to}");
                }
            }
        }

        Assert.True(places[^1].Target is not null, $"The guide lost its target in {player.TopModal} at {size}.");
        Assert.True(moves.Count == 0, $"{window} at {size}:\n{string.Join("\n", moves)}");
        Assert.All(
            lists,
            list =>
                Assert.True(
                    list.Distance > 0 && list.Distance < list.Range,
                    $"{list.Path} went back to an end: {list.Distance} of {list.Range}."
                )
        );
    }

    /// <summary>
    /// Where the guide's words take room from the vault's list, the list ends at a whole row of its treasures: the
    /// same row however far the player has scrolled it, so the window, and the offer that the glove points at under
    /// it, stand where they stood when it opened.
    /// </summary>
    [Theory]
    [InlineData("540x960")]
    [InlineData("1092x614")]
    [InlineData("819x480")]
    public void However_far_its_list_is_scrolled_the_vault_stands_as_it_opened(string size)
    {
        using var player = Open("unlock_vault", WindowSize.Parse(size));
        var list = Assert.Single(Lists(player));
        var (box, offer) = (list.Bounds, PlacesOf(player).Target);
        foreach (var share in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f, 1, 0])
        {
            using (player.Host.Enter())
            {
                list.Distance = list.Range * share;
            }

            player.Step(SettleFrames);
            var now = PlacesOf(player).Target;
            Assert.True(
                Vector2.Distance(list.Bounds.Min, box.Min) < Still
                    && Vector2.Distance(list.Bounds.Max, box.Max) < Still,
                $"Scrolled {share:P0} of the way at {size}, the list stands at {list.Bounds}, not at {box}."
            );
            Assert.True(
                now is { } at && offer is { } was && Vector2.Distance(at, was) < Still,
                $"Scrolled {share:P0} of the way at {size}, the offer stands at {now}, not at {offer}."
            );
        }
    }

    /// <summary>The window with its guide settled on its target, as the gallery shows it, with a long shelf for the shelves.</summary>
    internal static Player Open(string window, WindowSize size)
    {
        var shot = new TutorialGallery().Shots.Single(shot => shot.Name == $"tutorial-{window}");
        shot = window switch
        {
            "pick_hat" => shot with
            {
                Start = setup =>
                    TutorialShortcuts.StartPending(
                        1,
                        2,
                        [TutorialId.OpenGachaChest, TutorialId.EquipItem],
                        setup,
                        // The hat the guide picks is the first one had; the shelf shows rarer ones before it and commoner after.
                        saves =>
                            Array.ForEach(
                                [1003, .. Enumerable.Repeat(1005, 24), .. Enumerable.Repeat(1001, 24)],
                                id => saves.PlayerCostumeOperation.AddEquipment(id)
                            )
                    ),
            },
            "merge_pets" => shot with
            {
                Start = setup =>
                    Player.At(
                        2,
                        1,
                        setup: setup,
                        edit: saves =>
                        {
                            saves.PlayerData.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.IntroduceMergePet);
                            foreach (var _ in Enumerable.Range(0, 40))
                            {
                                saves.PlayerPetOperation.AddPet(1);
                            }
                        }
                    ),
            },
            _ => shot,
        };

        var player = shot.Start(new PlayerSetup().InWindow(size));
        player.FitWindow(size);
        shot.Show(player);
        player.Wait(shot.Delay);
        return player;
    }

    /// <summary>The lists of the window in front that are long enough to scroll.</summary>
    internal static List<ScrollView> Lists(Player player)
    {
        using var scope = player.Host.Enter();
        return UIManager.Instance.Modals.Top is { } top
            ? [.. top.FindAllBelow<ScrollView>().Where(list => list.IsActiveInScene && list.Range > 2)]
            : [];
    }

    private static Places PlacesOf(Player player)
    {
        using var scope = player.Host.Enter();
        var (overlay, guide) = (player.Tutorial.Overlay, player.Tutorial.Guide);
        var target = (overlay.Target ?? guide.Target) as Widget;
        return new Places(
            target?.Bounds.Center,
            overlay.Target is not null ? overlay.HoleBounds.Center : null,
            guide.Points,
            guide.Points is not null ? guide.Fingertip : null
        );
    }

    /// <summary>Where the guide's pieces stand in one frame: the target, the hole, where the glove rests and where it is drawn.</summary>
    private sealed record Places(Vector2? Target, Vector2? Hole, Vector2? Rest, Vector2? Glove)
    {
        public IEnumerable<(string What, Vector2 From, Vector2 To)> Pairs(Places now)
        {
            (string, Vector2?, Vector2?)[] pieces =
            [
                ("target", Target, now.Target),
                ("hole", Hole, now.Hole),
                ("glove's rest", Rest, now.Rest),
                ("glove", Glove, now.Glove),
            ];
            foreach (var (what, from, to) in pieces)
            {
                if (from.HasValue || to.HasValue)
                {
                    yield return (what, from ?? new Vector2(float.NaN), to ?? new Vector2(float.NaN));
                }
            }
        }
    }
}
