/*
 * Covers the companion pet: when it shows, how it follows and faces the hero, what the magnet and
 * revive pets do, the egg that gives the first one, and the pet tutorial. Most tests choose the
 * pet through PickupFixture's callback, which runs before the scene loads, and then read PetsMove
 * on the hero's pet object. The egg test goes the other way and waits until play itself changes
 * GameConfig.SelectedPet.
 */
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Tests.Pickups;

[Collection("GameScenes")]
public class PetTests
{
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(-2, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void The_pet_shows_only_while_one_is_selected_and_the_magnet_only_on_pet_1(int selected, bool shown, bool magnet)
    {
        // The selection must be set before the scene loads, because the hero comes with the scene
        // and decides then whether its pet shows.
        using var f = new PickupFixture(_ => GameConfig.SelectedPet = selected);
        var pet = f.Hero.pet!;
        Assert.Equal(shown, pet.ActiveSelf);
        if (shown)
        {
            var move = pet.GetComponent<PetsMove>()!;
            Assert.Equal(magnet, move.petMagnet!.ActiveSelf);
            Assert.Equal("pet_" + selected, move.spriteRenderer!.SkeletonData!.Name);
            // The pet has no parent, so it is not carried along by the hero and has to follow by
            // its own movement.
            Assert.Null(pet.Transform.Parent);
        }
    }

    [Fact]
    public void The_pet_rests_within_14_of_the_anchor_then_sets_off_after_05_s_covering_2_percent_a_step()
    {
        using var f = new PickupFixture(_ => GameConfig.SelectedPet = 0);
        var pet = f.Hero.pet!.GetComponent<PetsMove>()!;
        var anchor = f.Hero.posPet!.Position;
        // 1.3 lies just inside the resting distance of 1.4, so a whole second must pass without
        // any movement.
        pet.Transform.Position = anchor + new Vector3(1.3f, 0f, 0f);
        f.Run(1f);
        Assert.Equal(anchor + new Vector3(1.3f, 0f, 0f), pet.Transform.Position);

        var far = anchor + new Vector3(4f, 0f, 0f);
        pet.Transform.Position = far;
        // 0.45 s is just short of the half-second delay, so the pet has not moved yet; the next
        // line gives it 0.2 s more to set off.
        f.Run(0.45f);
        Assert.Equal(far, pet.Transform.Position);
        Assert.True(f.RunUntil(() => pet.Transform.Position != far, 0.2f));

        // One physics step at a time: each closes 2 % of what is left.
        for (var i = 0; i < 3; i++)
        {
            var before = Vector3.Distance(pet.Transform.Position, anchor);
            f.Frames(1, 0.02f);
            // Each step keeps 98 % of the distance: 4 units would become 3.92 and then 3.8416. The
            // frame length of 0.02 s gives one step a frame.
            Assert.Equal(before * 0.98f, Vector3.Distance(pet.Transform.Position, anchor), 3);
        }
    }

    [Fact]
    public void The_pet_faces_the_hero_by_its_horizontal_scale()
    {
        using var f = new PickupFixture(_ => GameConfig.SelectedPet = 3);
        var pet = f.Hero.pet!.GetComponent<PetsMove>()!;
        // Following is switched off so that the pet stays where it is put and only the facing
        // changes.
        pet.canMove = false;
        pet.Transform.Position = f.Hero.Transform.Position + new Vector3(3f, 1f, 0f);
        f.Frames(3);
        Assert.False(pet.faceRight);
        // Facing is stored in the sign of the x scale: negative when the pet is right of the hero
        // and looks left, positive on the other side.
        Assert.True(pet.Transform.LocalScale.X < 0f);
        pet.Transform.Position = f.Hero.Transform.Position + new Vector3(-3f, 1f, 0f);
        f.Frames(3);
        Assert.True(pet.faceRight);
        Assert.True(pet.Transform.LocalScale.X > 0f);
    }

    [Fact]
    public void The_revive_pet_brings_the_hero_back_once_a_level_without_spending_a_life()
    {
        using var f = new PickupFixture(_ => GameConfig.SelectedPet = GameConfig.idPetRevive);
        GameConfig.Heart = 2f;
        var pet = f.Hero.pet!.GetComponent<PetsMove>()!;
        f.Hero.TakeTheHit(3, null);
        f.Run(0.2f);
        Assert.True(f.Hero.isDead);
        f.Run(0.3f);
        // The pet stops following within half a second of the death and gets canMove back once the
        // hero is alive.
        Assert.False(pet.canMove);
        Assert.True(f.RunUntil(() => !f.Hero.isDead, 3f));
        Assert.Equal(2f, GameConfig.Heart);
        Assert.True(f.Hero.reviveByPet);
        Assert.True(pet.canMove);
        Assert.True(pet.timeCountDownDelay > 0f, "the pet waits a while before following again");

        f.Run(1f);
        f.Hero.TakeTheHit(3, null);
        f.Run(0.5f);
        Assert.True(f.RunUntil(() => !f.Hero.isDead, 3f));
        // The second death in the same level finds reviveByPet already set, so the hero still
        // returns but a life is spent: 2 becomes 1.
        Assert.Equal(1f, GameConfig.Heart);
    }

    [Fact]
    public void The_egg_walks_the_hero_up_cracks_and_lets_pet_0_out_beside_it()
    {
        using var f = new PickupFixture();
        var egg = f.Place<EggPets>("EggPets", 4f, 0f);
        f.Frames(1);
        f.Axis(1f);
        // Accepts either sign, because the guided walk may already be over, with the pet selected,
        // when the condition is next checked.
        Assert.True(f.RunUntil(() => f.Hero.moveToPos || GameConfig.SelectedPet == 0, 2f));
        f.Axis(0f);
        Assert.True(f.RunUntil(() => GameConfig.SelectedPet == 0, 3f));
        // The egg is at x = 4 and the hero is brought to a stop 1.2 to its left.
        Assert.Equal(2.8f, f.Hero.Transform.Position.X, 2);
        Assert.True(GameConfig.IsUnlockedPet(0));
        // The pet counts as selected and unlocked before it is visible. The hero stays locked
        // during the cracking and gets canMove and canJump back by the time the egg is gone.
        Assert.False(f.Hero.canMove);
        Assert.True(f.RunUntil(() => f.Hero.pet!.ActiveSelf, 3f));
        Assert.True(f.RunUntil(() => !egg.GameObject.ActiveSelf, 3f));
        Assert.Equal(1, f.Shots("EggCrack"));
        Assert.True(f.Hero.canMove && f.Hero.canJump);
        Assert.True(Vector3.Distance(f.Hero.pet!.Transform.Position, egg.Transform.Position) < 1.2f);
    }

    /// <summary>
    /// Selection -2 shows no pet, as the first theory checks, yet it removes the egg just as an
    /// active pet does.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(0)]
    public void A_player_who_had_a_pet_finds_no_egg(int selected)
    {
        using var f = new PickupFixture(_ => GameConfig.SelectedPet = selected);
        var egg = f.Place<EggPets>("EggPets", 4f, 0f);
        f.Frames(1);
        Assert.False(egg.GameObject.ActiveSelf);
        Assert.Equal(selected, GameConfig.SelectedPet);
    }

    [Fact]
    public void The_pet_tutorial_step_shows_until_both_old_pets_are_owned_and_then_stays_done()
    {
        using var f = new PickupFixture();
        var step = new GameObject("Step");
        var tutorial = new GameObject("PetTutorial").AddComponent<PetTutorial>();
        tutorial.step = step;
        f.Frames(2);
        Assert.True(step.ActiveSelf);
        // One of the two pets is not enough; the step hides only after HasPetI is set as well, and
        // then Key is stored.
        GameConfig.HasPetF = true;
        f.Frames(2);
        Assert.True(step.ActiveSelf);
        GameConfig.HasPetI = true;
        f.Frames(2);
        Assert.False(step.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(PetTutorial.Key));

        var later = new GameObject("PetTutorial2").AddComponent<PetTutorial>();
        var laterStep = new GameObject("Step2");
        later.step = laterStep;
        f.Frames(2);
        Assert.False(laterStep.ActiveSelf);
    }

    [Fact]
    public void The_magnet_pet_pulls_coins_to_itself_and_its_touch_pays_them()
    {
        using var f = new PickupFixture(_ => GameConfig.SelectedPet = GameConfig.idPetMagnet);
        var pet = f.Hero.pet!.GetComponent<PetsMove>()!;
        // The coin is about 1.26 from the pet (1.2 across, 0.4 up) and is placed relative to it,
        // since the pet's position depends on the hero.
        var coin = f.Place<CoinItem>("Coin", pet.Transform.Position.X + 1.2f, pet.Transform.Position.Y + 0.4f);
        f.Frames(2);
        // Two frames may be enough to finish the pull, so a coin that has already paid counts too.
        Assert.True(coin.isMove || coin.Paid, "the magnet pet should pull a coin 1.2 away");
        Assert.True(f.RunUntil(() => coin.Paid, 1f));
        Assert.Equal(GameConfig.coinValue, Game.Levels.GameManager.Instance.coinCollectOfLevel);
    }
}
