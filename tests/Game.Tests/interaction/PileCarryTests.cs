/*
 * Checks how item piles draw their fill level and how a dragged hand carries single units from
 * start piles to end piles. Build wires a scene of two start piles, two end piles, a hand and a
 * finish recorder, and hands it back as a Sorting object. The carry tests press at the hand's
 * home, glide over piles and release, reading counts and hand state on the way. Total then
 * confirms that no unit was lost or doubled.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.CarryKit;

namespace Hangar.Game.Tests;

public class PileCarryTests
{
    /// <summary>
    /// Five pictures split the capacity into equal bands, and a picture's alpha is the filled share
    /// of its band. With 3 of 10 a band is 2 units: the first is full, the second holds 1 of 2 and
    /// shows 0.5, the rest stay at 0. A capacity of 0 has no band width, so 0 units show all empty
    /// and 2 units all full.
    /// </summary>
    [Theory]
    [InlineData(3, 10, new[] { 1f, 0.5f, 0, 0, 0 })]
    [InlineData(0, 10, new[] { 0f, 0, 0, 0, 0 })]
    [InlineData(10, 10, new[] { 1f, 1, 1, 1, 1 })]
    [InlineData(7, 10, new[] { 1f, 1, 1, 0.5f, 0 })]
    [InlineData(0, 0, new[] { 0f, 0, 0, 0, 0 })]
    [InlineData(2, 0, new[] { 1f, 1, 1, 1, 1 })]
    public void A_piles_pictures_fill_band_by_band_with_its_count(int count, int capacity, float[] alphas)
    {
        var (host, canvas) = Scene();
        var pile = Built(host, () =>
        {
            var rt = Ui.Rect("Pile", canvas.transform);
            var inventory = rt.gameObject.AddComponent<ItemInventory>();
            inventory.itemCount = count;
            inventory.itemCountMax = capacity;
            inventory.displayArray = Enumerable.Range(0, 5).Select(i => (Transform)Ui.Rect("Level" + i, rt)).ToArray();
            return inventory;
        });
        host.Step();
        Assert.Equal(alphas, pile.displayArray.Select(p => (float)Math.Round(Alpha(p), 3)));
    }

    sealed class Sorting
    {
        public HeadlessHost host;
        public ItemInventory tray, empty, jar, fullJar;
        public ItemCarry2 carry;
        public RectTransform hand;
        public CarryRecorder finish;
    }

    /// <summary>
    /// A hand at (-5, 0); start piles: a tray with 3 bolts at (-3, 1) and an empty tray at (-3, -1); end piles: a jar for
    /// 2 at (2, 1) and a full jar for 1 at (2, -1). The recipe sets the hand up as the scene editor would.
    /// </summary>
    static Sorting Build()
    {
        var (host, canvas) = Scene();
        var s = new Sorting { host = host };
        Built(host, () =>
        {
            var root = canvas.transform;
            ItemInventory Pile(string name, float x, float y, int count, int capacity)
            {
                var pile = Box(name, root, x, y, 120).gameObject.AddComponent<ItemInventory>();
                pile.itemCount = count;
                pile.itemCountMax = capacity;
                return pile;
            }
            s.tray = Pile("Tray", -3, 1, 3, 3);
            s.empty = Pile("EmptyTray", -3, -1, 0, 3);
            s.jar = Pile("Jar", 2, 1, 0, 2);
            s.fullJar = Pile("FullJar", 2, -1, 1, 1);
            var home = Ui.Rect("HandHome", root);
            home.position = new Vector3(-5, 0, 0);
            s.hand = Box("Hand", home, -5, 0, 100);
            var bolt = Ui.Rect("Bolt", s.hand);
            s.hand.gameObject.AddComponent<ItemCarryHand>().DisplayGoods = bolt;
            s.finish = new GameObject("Finish").AddComponent<CarryRecorder>();
            var recipe = new GameObject("Recipe").AddComponent<ItemDrag2InventoryType2>();
            recipe.StartInvs = new[] { s.tray.transform, s.empty.transform };
            recipe.EndInvs = new[] { s.jar.transform, s.fullJar.transform };
            recipe.Hand = s.hand;
            recipe.finishMessage = Msg.To(s.finish.gameObject, nameof(CarryRecorder.Done));
            // Runs after the piles, hand and message are assigned, since they are its input. Build
            // does not add the ItemCarry2 read below itself.
            recipe.EditorInit();
            s.carry = s.hand.Get<ItemCarry2>();
            return s;
        });
        host.Step();
        return s;
    }

    /// <summary>
    /// A unit in the hand is in no pile, so this gives 4 (3 + 0 + 0 + 1) while the hand is empty
    /// and 3 during a carry.
    /// </summary>
    static int Total(Sorting s) => s.tray.itemCount + s.empty.itemCount + s.jar.itemCount + s.fullJar.itemCount;

    [Fact]
    public void An_empty_start_pile_gives_nothing_and_a_full_end_pile_takes_nothing_the_unit_stays_in_the_hand()
    {
        var s = Build();
        var host = s.host;
        host.Press(S(-5, 0));
        Assert.True(s.carry.isActive);
        GlideTo(host, -3, -1);
        // At step 1 the hand still wants a start pile: the empty tray does not advance it, and the
        // same value returns after the delivery below.
        Assert.Equal(1, s.carry.currentStep);
        Assert.False(s.carry.isHaveGoods);

        GlideTo(host, -3, 1);
        Assert.True(s.carry.isHaveGoods);
        Assert.Equal(2, s.tray.itemCount);
        host.RunGameSeconds(0.25f);                                            // the pause after taking
        GlideTo(host, 2, -1);
        Assert.True(s.carry.isHaveGoods);
        Assert.Equal(1, s.fullJar.itemCount);
        GlideTo(host, 2, 1);
        Assert.False(s.carry.isHaveGoods);
        Assert.Equal(1, s.jar.itemCount);
        Assert.Equal(1, s.carry.currentStep);
        Assert.Equal(4, Total(s));
        host.Release();
    }

    [Fact]
    public void Letting_go_while_carrying_returns_exactly_one_unit_to_its_pile_and_the_hand_goes_home_empty()
    {
        var s = Build();
        var host = s.host;
        var bolt = s.hand.Child("Bolt");
        host.Press(S(-5, 0));
        GlideTo(host, -3, 1);
        host.RunGameSeconds(0.6f);
        Assert.Equal(1, Alpha(bolt), 3);                                       // the unit shows in the hand
        GlideTo(host, 0, 0);
        host.Release();
        Assert.Equal(3, s.tray.itemCount);
        Assert.False(s.carry.isHaveGoods);
        Assert.False(s.carry.isActive);
        Assert.True(Near(s.hand.Parent().position, s.hand.position));
        // A second release with nothing held must not return the unit again, which would push the
        // tray to 4.
        host.Release();
        host.RunGameSeconds(0.6f);
        Assert.Equal(3, s.tray.itemCount);
        Assert.Equal(0, Alpha(bolt), 3);
        Assert.Equal(4, Total(s));
    }

    [Fact]
    public void Filling_the_last_end_pile_plays_the_small_success_and_sends_the_finish_message_once()
    {
        var s = Build();
        var host = s.host;
        for (int round = 0; round < 2; round++)
        {
            // The second round can grab the hand here because the first release has already
            // brought it home.
            host.Press(S(-5, 0));
            GlideTo(host, -3, 1);
            host.RunGameSeconds(0.25f);
            GlideTo(host, 2, 1);
            host.Release();
        }
        Assert.Equal(2, s.jar.itemCount);
        // The jar takes 2 and the other end pile is full from the start, so the ends are full
        // after round two; a count of 1 rules out a message per delivery.
        Assert.Equal(1, s.finish.Count("Done"));
        Assert.Equal(1, Count("小成功"));
        Assert.Equal(4, Total(s));
    }
}
