/*
 * Plays the excavator shop, scene 17, with a scripted pointer and a settings store in memory that
 * holds the cash. The arrows switch between excavator 1, yellow and free, and excavator 2, red and
 * locked below 2500. Selecting an unlocked one leads to scene 18, and the back key leads to scene
 * 16.
 */
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Game.Tests.Menus;

[Collection("Game")]
public class ExcavatorShopTests
{
    static Host Shop(int cash, out ScriptedPointer pointer)
    {
        var settings = SettingsStore.InMemory(new Log());
        // The cash is stored before the scene opens, because the first frame already has to show
        // it.
        settings.SetInt("myCash", cash);
        return MenuHost.Create(out pointer, settings: settings, stubs: new[] { 16, 18 }).Open(17);
    }

    static string Text(Host host, string name) => host.Get(name).GetComponent<TextMesh>()!.Text;

    [Theory]
    [InlineData(2499, true, 17)]
    [InlineData(2500, false, 18)]
    public void TheSecondExcavatorNeedsTwentyFiveHundredAndSelectingSpendsNothing(int cash, bool locked, int after)
    {
        var host = Shop(cash, out var pointer);
        Assert.Equal($"Total Score: {cash} $", Text(host, "totalSCore"));
        pointer.Tap(host, host.Get("left"));
        Assert.True(host.Get("red").ActiveSelf);
        Assert.Null(host.Find("yellow"));
        Assert.Equal(locked, host.Find("textLocked") != null);
        Assert.Equal(locked, host.Find("prizeObj") != null);
        if (locked) Assert.Equal("Price: 2500 $", Text(host, "prices"));

        pointer.Tap(host, host.Get("select"));
        Assert.Equal(after, host.CurrentSceneIndex);
        Assert.Equal(cash, host.Settings.GetInt("myCash"));
    }

    [Fact]
    public void TheFirstExcavatorIsAlwaysFreeAndChoiceIsStoredAsOneAfterAFrame()
    {
        var host = Shop(0, out var pointer);
        Assert.Equal(1, host.Settings.GetInt("choice"));
        Assert.Null(host.Find("textLocked"));
        // The price label is inactive here, so Get would not find it; its text is a single blank,
        // not an empty string.
        Assert.Equal(" ", host.FindIncludingInactive("prices")!.GetComponent<TextMesh>()!.Text);
        pointer.Tap(host, host.Get("select"));
        Assert.Equal(18, host.CurrentSceneIndex);
    }

    [Fact]
    public void ArrowsOnlyMoveTowardsTheOtherExcavator()
    {
        var host = Shop(0, out var pointer);
        var shop = host.Registry.LiveOf<excavatorselectionscript>()[0];
        pointer.Tap(host, host.Get("right"));
        // Right at the first excavator and left at the second change nothing, so exnumber stays
        // within 1 and 2 without wrapping around.
        Assert.Equal(1, shop.exnumber);
        pointer.Tap(host, host.Get("left"));
        pointer.Tap(host, host.Get("left"));
        Assert.Equal(2, shop.exnumber);
        Assert.Contains("left click2yy", host.Log.Lines);
        pointer.Tap(host, host.Get("right"));
        Assert.Equal(1, shop.exnumber);
        Assert.Contains("rite click2", host.Log.Lines);
    }

    [Fact]
    public void TheBackKeyReturnsToTheSceneBefore()
    {
        var host = Shop(0, out var pointer);
        pointer.Back(host);
        Assert.Equal(16, host.CurrentSceneIndex);
    }

    [Fact]
    public void TheArrowOnTheRightShowsTheNextExcavatorAndTheOneOnTheLeftGoesBack()
    {
        var host = Shop(0, out var pointer);
        // The caption is a child of the arrow, so the parent is what gets tapped. Searching by
        // caption matters because the object named "left" is the one that moves on to the second
        // excavator.
        SceneObject Arrow(string caption) => host.Registry.LiveOf<TextMesh>().Single(t => t.Text == caption).Transform.Parent!.Owner;
        var next = Arrow(">");
        var back = Arrow("<");
        Assert.True(next.Transform.Position.X > back.Transform.Position.X, "the > arrow stands left of the < arrow");

        pointer.Tap(host, next);
        Assert.True(host.Get("red").ActiveSelf);
        pointer.Tap(host, back);
        Assert.True(host.Get("yellow").ActiveSelf);
    }
}
