/*
 * Drives the pet screens through a simulated player, from feeding and hatching an egg to merging
 * pets and tapping locked slots. Each test seeds pets, eggs and food straight into the save
 * through the Player helper, then taps through the windows by node path and compares what is shown
 * with what is stored. Two tests restart the game around a running presentation, because the
 * result has to be stored before its animation ends. The tests share no state, as each starts its
 * own player and disposes it.
 */
namespace Runtime.Tests;

public sealed class PetJourneys
{
    [Fact]
    public void An_egg_that_is_fed_by_holding_hatches_into_a_pet_that_joins_the_stage()
    {
        using var player = Player.At(2, 1);
        var egg = player.Pets.AddEgg(RarityType.Common);
        player.SetBalance(MoneyType.PetFood, 13);
        player.TapThrough("home/character", "worn_left_pet", "items/0");

        // Holding for three seconds must feed exactly ten times: 13 food goes down to 3. That
        // fills the egg, so hatching is offered while equipping is not.
        player.Hold("feed", seconds: 3);
        Assert.Equal(3, player.Balance(MoneyType.PetFood));
        Assert.False(player.Sees("equip"));
        player.Tap("hatch");
        player.WaitFor("hatch-presenting/close");
        player.Wait(Player.SettleSeconds);
        // The 3 food left over all go into the new pet, giving 3/5, and with the balance at zero
        // the feed button must refuse a tap.
        player.TapThrough("hatch-presenting/close", "feed_max");
        Assert.Equal("3/5", player.TextOf("exp"));
        Assert.False(player.CanTap("feed"));

        // Only 2 more food are needed to get from 3/5 to 5/5, so the upgrade to level 2 must leave
        // 30 - 2 = 28.
        player.SetBalance(MoneyType.PetFood, 30);
        player.TapThrough("feed_max", "pet-info/upgrade", "equip");

        Assert.Equal((2, 28), (egg.Level, (int)player.Balance(MoneyType.PetFood)));
        Assert.Single(player.OnStage<Pet>(), pet => pet.Node.Shows($"pet_{egg.PetId}"));
    }

    [Fact]
    public void A_worn_egg_hatched_from_its_slot_is_a_pet_in_its_parked_cell_even_if_the_show_is_cut_short()
    {
        using var player = Player.At(2, 1);
        player.Pets.Equip(player.Pets.AddEgg(RarityType.Rare).PetUid);
        // Forty extra pets make the list long enough for the first cell to scroll out of view.
        // With the hatched egg they give the 41 pets counted at the end.
        Enumerable.Range(0, 40).ToList().ForEach(_ => player.Pets.AddPet(1));
        player.SetBalance(MoneyType.PetFood, 30);
        player.TapThrough("home/character", "tab_pets");
        player.Wheel(-5, over: "items");
        player.Wait(1);
        Assert.False(player.Sees("items/0"));

        player.TapThrough("worn_left_pet", "feed_max", "hatch");
        // The first Escape interrupts the show right after the hatch. The list must then be usable
        // again, and the restart below proves that the hatch itself was already stored.
        player.Escape(wait: 3);
        player.Escape();
        player.Wheel(20, over: "items");
        player.Wait(1);

        Assert.Equal("1 Equipped", player.TextOf("items/0"));
        player.Restart();
        Assert.DoesNotContain(player.Pets.GetPets(), pet => pet.IsEgg);
        Assert.Equal(41, player.Pets.GetPets().Count);
    }

    // In a landscape window the show has a stage: the hatched pet stands on its boards, in front of the footlights
    // along its back edge, with its name and the button under its feet, all in the window.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(1366, 768)]
    public void A_hatched_pet_stands_on_the_stage_in_a_landscape_window(int width, int height)
    {
        // The cast makes this a float division; with integers 1920 / 1080 would give 1, a square
        // window.
        using var player = Player.At(2, 1, setup: new PlayerSetup { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Pets.AddEgg(RarityType.Epic);
        player.SetBalance(MoneyType.PetFood, 100);
        player.TapThrough("home/character", "worn_left_pet", "items/0", "feed_max", "hatch");
        var close = player.WaitFor("hatch-presenting/close").Bounds;
        player.Wait(Player.SettleSeconds);

        var show = player.Find("hatch-presenting");
        var backEdge = show.FindBelow<RevealBackdrop>()!.BackEdge!.Value;
        var feet = show.FindBelow<ModelView>()!.CanvasPointOf(Vector3.Zero).Y;
        var name = player.Find("hatch-presenting/name").Bounds;
        var canvas = player.Host.Canvas.Size;
        // Y grows downwards, so a larger value is nearer the viewer or lower on the page. The
        // margin is 4% of the canvas height, for example 40 units on a canvas 1000 high.
        Assert.True(feet > backEdge + 0.04f * canvas.Y, $"feet at {feet:0} behind the stage's edge at {backEdge:0}");
        Assert.True(name.Min.Y > feet, $"the name at {name} over the feet at {feet:0}");
        Assert.True(close.Min.Y > name.Max.Y && close.Max.Y < canvas.Y, $"the button at {close} under {name}");
    }

    [Fact]
    public void Merging_into_a_worn_pet_raises_its_rarity_and_survives_quitting_during_the_show()
    {
        using var player = Player.At(2, 1);
        var worn = player.Pets.AddPet(6);
        player.Pets.Equip(worn.PetUid);
        // With the worn pet 6 and the egg there are seven entries. The merge uses up the two pets
        // with id 4, leaving five, and the 0 in the final list is the egg, the one entry added
        // without an id.
        Array.ForEach([15, 5, 4, 4, 1], id => player.Pets.AddPet(id));
        player.Pets.AddEgg(RarityType.Rare);
        player.TapThrough("home/character", "tab_pets", "merge", "pet-merge/items/1");

        // Only rare pets are left to choose from, and the worn one cannot be a companion.
        Assert.False(player.CanTap("pet-merge/items/0/pick"));
        Assert.False(player.Sees("pet-merge/items/4"));
        player.TapThrough("pet-merge/items/1", "pet-merge/items/0", "pet-merge/items/2");
        Assert.False(player.CanTap("confirm"));
        player.TapThrough("pet-merge/items/3", "pet-merge/items/1", "confirm");
        Assert.Equal(ModalIds.PetMergePresenting, player.TopModal);
        // Restarting while the presentation is open shows that the merge was saved before it
        // began. The worn pet must keep its uid and its slot and change only in rarity.
        player.Restart();

        Assert.Equal([0, 1, 5, 6, 15], player.Pets.GetPets().Select(pet => pet.PetId).Order());
        Assert.True(player.Pets.TryGetEquippedData(PetPositionType.Left, out var merged));
        Assert.Equal((worn.PetUid, RarityType.Epic), (merged.PetUid, merged.PetRarity));
    }

    [Theory]
    [InlineData(1, "worn_left_pet", "Pets join you in world 2.")]
    [InlineData(2, "worn_right_pet", "world 61")]
    [InlineData(2, "worn_left_tool", "world 31")]
    public void A_locked_slot_says_when_it_opens(int world, string slot, string notice)
    {
        using var player = Player.At(world, 3);
        player.Tap("home/character");
        // The pets tab is hidden in world 1 and shown from world 2 on, whichever slot the row is
        // about.
        Assert.Equal(world > 1, player.Sees("tab_pets"));

        player.Tap(slot);

        Assert.Contains(notice, player.TextOf("confirm-action"));
    }
}
