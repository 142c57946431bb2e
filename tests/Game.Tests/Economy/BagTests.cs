/*
 * Checks the bag of owned cartridges: turning pages, filling slots, the values sent to the body's
 * animation controller, and the delayed effects of closing. Each test builds a BagRig, opens the
 * bag and turns pages with 1 for forward or 2 for back. The owned games are split into logical
 * pages of eight, drawn in turn on physical pages 0 and 1, so PageIndex and the page a test looks
 * at can differ. Animation and closing take effect only as the world runs.
 */
using System.Numerics;
using CartridgeDuel.Content.Economy;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class BagTests
{
    /// <summary>
    /// The page count is the owned games divided by eight, rounded up. Eight games make one page,
    /// so both turns stay on 0; nine make two, so forward leads to 1 and back from 0 wraps round to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(8, 8, 0, 0)]
    [InlineData(9, 8, 1, 1)]
    public void The_bag_opens_on_page_zero_and_turning_wraps_over_the_owned_pages(int owned, int shownOnFirst, int afterForward, int afterBack)
    {
        using var rig = new BagRig(owned);
        rig.Bag.OpenBag();
        Assert.Equal(0, rig.Bag.PageIndex);
        Assert.Equal(shownOnFirst, rig.Shown(0));

        rig.Bag.TurnPage(1);
        Assert.Equal(afterForward, rig.Bag.PageIndex);
        // Opening again returns to page 0, so the backward turn also starts from the first page.
        rig.Bag.OpenBag();
        rig.Bag.TurnPage(2);
        Assert.Equal(afterBack, rig.Bag.PageIndex);
        if (afterBack == 1)
        {
            Assert.Equal(owned - 8, rig.Shown(1));
        }
    }

    [Fact]
    public void Page_two_is_drawn_on_physical_page_zero_with_the_slots_past_the_last_game_hidden()
    {
        // Pages 0 and 1 take eight games each and leave one for page 2. Physical page 0 showed
        // eight games before, so seven of its slots have to be hidden again.
        using var rig = new BagRig(17);
        rig.Bag.OpenBag();
        rig.Bag.TurnPage(1);
        rig.Bag.TurnPage(1);

        Assert.Equal(2, rig.Bag.PageIndex);
        Assert.Equal(1, rig.Shown(0));
        Assert.True(rig.Pages[0].cartouches[0].IsSelfActive);
    }

    [Fact]
    public void Each_cartridge_shows_its_own_games_name_under_it_on_every_page()
    {
        using var rig = new BagRig(0);
        // Slots follow the order of this list and not the game numbers: game 5 is third and lands
        // in slot 2, while game 9 is tenth and lands in slot 1 of the second page.
        rig.Game.Data.SetGames([12, 0, 5, 1, 2, 3, 4, 6, 7, 9]);
        rig.Bag.OpenBag();

        Engine.Localization.TextTable chinese = Gameplay.Foundation.ChineseTexts.Create();
        Assert.Equal(chinese.Get(MiniGameCatalog.Get(12).NameKey), rig.Pages[0].names[0].Text);
        Assert.Equal(chinese.Get(MiniGameCatalog.Get(5).NameKey), rig.Pages[0].names[2].Text);
        rig.Bag.TurnPage(1);
        Assert.Equal(chinese.Get(MiniGameCatalog.Get(9).NameKey), rig.Pages[1].names[1].Text);
        Assert.All(rig.Pages[0].names, name => Assert.NotEqual(string.Empty, name.Text));
        Assert.Same(rig.Pages[1].cartouches[1].Transform, rig.Pages[1].names[1].Transform.Parent);
    }

    [Fact]
    public void The_page_value_flips_its_sign_on_a_repeated_direction_and_its_magnitude_names_the_direction()
    {
        using var rig = new BagRig(20);
        rig.Bag.OpenBag();
        Assert.Equal(1f, rig.Body.GetNumber("Page"));
        var seen = new List<float>();
        // From 1, a repeated direction flips the sign (-1, then 1), while a changed one keeps the
        // sign and takes the new magnitude (1 to 2, later -2 to -1). The 7 counts as forward and
        // flips -1 to 1.
        foreach (int direction in new[] { 1, 1, 2, 2, 1, 7 })
        {
            rig.Bag.TurnPage(direction);
            seen.Add(rig.Body.GetNumber("Page"));
        }

        Assert.Equal([-1f, 1f, 2f, -2f, -1f, 1f], seen);
    }

    [Fact]
    public void Reopening_within_the_close_delay_keeps_the_hand_up_and_fighting_off()
    {
        using var rig = new BagRig(3);
        // Starts as false, so the true at the end can only come from the last close.
        rig.Game.Player.canFight = false;
        rig.Bag.OpenBag();
        rig.Bag.CloseBag();
        rig.Game.World.RunSeconds(1f);

        rig.Bag.OpenBag();
        // This ends 2.5 seconds after the first close, past the time at which its delayed effects
        // would have landed; reopening must have cancelled them.
        rig.Game.World.RunSeconds(1.5f);

        Assert.False(rig.Game.Player.canFight);
        Assert.Equal(0f, rig.Hand.Transform.LocalEulerAngles.X, 2);
        rig.Bag.CloseBag();
        rig.Game.World.RunSeconds(1.5f);
        Assert.True(rig.Game.Player.canFight);
        Assert.Equal(40f, rig.Hand.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void The_bags_own_controller_plays_the_triggers_fired_on_the_body()
    {
        using var rig = new BagRig(3);
        AnimationController bagAnimator = rig.Behaviour.Get<AnimationController>()!;

        rig.Bag.OpenBag();
        rig.Game.World.RunSeconds(0.7f);

        Assert.Equal("Open", bagAnimator.CurrentState);
        // The trigger is fired on the body and reaches the bag's controller through the relay; it
        // must also be used up on the body.
        Assert.False(rig.Body.IsTriggerSet("OpenBag"));
        Assert.True(rig.Behaviour.Transform.Find("Book")!.Object.IsSelfActive);
    }

    /// <summary>A character stand-in: its body controller, a hand with the built bag, and the bag manager.</summary>
    private sealed class BagRig : IDisposable
    {
        public BagRig(int owned)
        {
            Game = new TestGame().Start();
            var games = new List<int>();
            for (int i = 0; i < owned; i++)
            {
                games.Add(i);
            }

            Game.Data.SetGames(games);
            SceneObject character = Game.World.CreateObject("Character");
            Body = character.Add<AnimationController>();
            Hand = Game.World.CreateObject("Hand", character.Transform);
            // The lowered pose: the hand is expected at 0 degrees while the bag is open and back
            // at 40 once closing is done.
            Hand.Transform.LocalEulerAngles = new Vector3(40f, 0f, 0f);
            Behaviour = BagBuilder.Build(Hand.Transform);
            // Links the bag's relay to the body, whose triggers the bag's own controller has to
            // follow.
            Behaviour.Get<BagAnimatorRelay>()!.source = Body;
            Bag = character.Add<BagManager>();
            Bag.Init(Body, Hand);
        }

        public TestGame Game { get; }

        public AnimationController Body { get; }

        public SceneObject Hand { get; }

        public BagBehaviour Behaviour { get; }

        public BagManager Bag { get; }

        public Page[] Pages => Behaviour.pages;

        /// <summary>
        /// Takes a physical page, so logical page 2 is counted with Shown(0).
        /// </summary>
        public int Shown(int physicalPage)
        {
            int shown = 0;
            foreach (SceneObject slot in Pages[physicalPage].cartouches)
            {
                shown += slot.IsSelfActive ? 1 : 0;
            }

            return shown;
        }

        /// <summary>
        /// The character, the hand and the bag live in the game's world, so only the game is
        /// disposed.
        /// </summary>
        public void Dispose() => Game.Dispose();
    }
}
