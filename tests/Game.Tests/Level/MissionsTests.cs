/*
 * Checks how a level's briefing is typed onto its strip, how long it stays there and which scene
 * indices have one. Briefed opens a scene and hands back its Missions object; FramesUntil then
 * steps the host and returns the frame count, which the tests compare with waits in seconds at 60
 * frames a second. The flag isMissionTyping reads against its name: it is false while characters
 * appear and turns true once the end is noticed, so the tests wait for true.
 */
using Rivercross.Game.Level;

namespace Rivercross.Game.Tests.Level;

public sealed class MissionsTests : GameTest
{
    const string RollerBriefing = "Drive the Roller on the bridge and \nsmoothen the concrete.";

    static (FrameFixture, Game.Level.Missions) Briefed(int index)
    {
        // The frame must run before Briefing is read, because the tests use what that first step
        // has set up.
        var f = new FrameFixture(sceneIndex: index, briefing: true);
        f.Host.Step();
        return (f, f.Frame.Briefing!);
    }

    /// <summary>
    /// The limit of 10000 frames turns a condition that is never met into a failed test instead of
    /// an endless loop.
    /// </summary>
    static int FramesUntil(FrameFixture f, Func<bool> done)
    {
        int frames = 0;
        while (!done()) { f.Host.Step(); frames++; Assert.True(frames < 10000, "never happened"); }
        return frames;
    }

    [Theory]
    [InlineData(6)]
    [InlineData(16)]
    public void TheBriefingOfTheIndexIsTypedOneCharacterPerTenth(int index)
    {
        var (f, m) = Briefed(index);
        var briefing = MissionBriefings.For(index)!;
        Assert.Equal(briefing, m.mission1);
        Assert.True(m.missionTextMesh.Owner.ActiveSelf);
        int typing = FramesUntil(f, () => m.missionTextMesh.Text.Length == briefing.Length);
        Assert.Equal(briefing, m.missionTextMesh.Text);
        // A tenth of a second is 6 frames, so a text of 50 characters needs about 300; the slack
        // is one character either way.
        Assert.InRange(typing, briefing.Length * 6 - 6, briefing.Length * 6 + 6);
        Assert.False(m.isMissionTyping);

        // one more wait (and click) before the end is noticed
        int last = FramesUntil(f, () => m.isMissionTyping);
        Assert.InRange(last, 5, 7);
    }

    [Fact]
    public void TheTypedBriefingLeavesTheScreenAfterAWhileAndASecondMessageBringsItBack()
    {
        var (f, m) = Briefed(6);
        var strip = m.missionTextMesh.Owner;
        FramesUntil(f, () => m.isMissionTyping);
        int shown = FramesUntil(f, () => !strip.ActiveSelf);
        // Linger is in seconds, hence the factor 60.
        Assert.InRange(shown, BriefingMakesWay.Linger * 60 - 2, BriefingMakesWay.Linger * 60 + 2);

        m.StartMissionMessage(0.05f, "more");
        Assert.True(strip.ActiveSelf);
        f.Host.Step(30);
        Assert.True(strip.ActiveSelf);
        FramesUntil(f, () => m.isMissionTyping);
        FramesUntil(f, () => !strip.ActiveSelf);
    }

    [Fact]
    public void LevelsWithoutABriefingTypeNothing()
    {
        var (f, m) = Briefed(18);
        f.Host.Step(120);
        Assert.Equal("", m.mission1);
        Assert.Equal("", m.missionTextMesh.Text);
        Assert.False(m.missionTextMesh.Owner.ActiveSelf);
    }

    [Fact]
    public void TypingAppendsAndASecondMessageGoesOnWhereTheFirstStopped()
    {
        var (f, m) = Briefed(18);
        m.missionTextMesh.Text = ">";
        m.StartMissionMessage(0.05f, "abc");
        FramesUntil(f, () => m.isMissionTyping);
        Assert.Equal(">abc", m.missionTextMesh.Text);

        m.StartMissionMessage(0.05f, "123456");
        FramesUntil(f, () => m.isMissionTyping);
        // The position l is kept between messages. After "abc" it is 3, so "123456" starts at its
        // fourth character and adds only "456", leaving l at 6. The wait above also relies on
        // StartMissionMessage setting isMissionTyping back to false.
        Assert.Equal(">abc456", m.missionTextMesh.Text);
        Assert.Equal(6, m.l);
    }

    [Fact]
    public void StoppedGameTimeHaltsTheTyping()
    {
        var (f, m) = Briefed(6);
        f.Host.Step(30);
        f.Host.Time.TimeScale = 0;
        string at = m.missionTextMesh.Text;
        f.Host.Step(60);
        Assert.Equal(at, m.missionTextMesh.Text);
        f.Host.Time.TimeScale = 1;
        f.Host.Step(30);
        Assert.True(m.missionTextMesh.Text.Length > at.Length);
    }

    [Theory]
    [InlineData(4, 10)]
    [InlineData(6, 12)]
    [InlineData(9, 15)]
    public void BothListsShareTheirBriefings(int first, int second)
    {
        // The second list repeats the first six indices later: 4 pairs with 10, 6 with 12 and 9
        // with 15.
        Assert.NotNull(MissionBriefings.For(first));
        Assert.Equal(MissionBriefings.For(first), MissionBriefings.For(second));
        Assert.Equal(RollerBriefing, MissionBriefings.For(6));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(28)]
    public void OtherIndicesHaveNoBriefing(int index) => Assert.Null(MissionBriefings.For(index));
}
