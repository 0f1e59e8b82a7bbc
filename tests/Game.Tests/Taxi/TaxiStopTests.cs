/*
 * Drives the taxi level through its stops and checks how each one holds the taxi, moves its
 * passenger and hides its controls. Each test builds its own TaxiScene and alternates ParkAt,
 * which returns the game time at which the taxi froze, with RunUntilReleased, which returns the
 * time it could drive again; the difference is the hold being measured. Pick-ups have to come
 * before drop-offs, because the drop-off volumes stay inactive until three passengers have
 * boarded.
 */
using Rivercross.Game.Level;
using Rivercross.Platform.Interface;

namespace Rivercross.Game.Tests.Taxi;

[Collection("Game")]
public sealed class TaxiStopTests
{
    /// <summary>
    /// One step in seconds; the time windows are widened by it because the clock can be read only
    /// between steps.
    /// </summary>
    const double Frame = 1.0 / 60;

    [Theory]
    [InlineData("Parking", "passanger1", 3.5)]
    [InlineData("Parking2", "passanger2", 3.3)]
    [InlineData("Parking3", "passanger3", 3.5)]
    public void APickUpHoldsTheTaxiWhileItsPassengerWalksUpAndBoards(string spot, string passenger, double seconds)
    {
        var s = new TaxiScene();
        var person = s.Host.Find(passenger)!;
        var kerb = person.Transform.Position;

        double parked = s.ParkAt(spot);
        Assert.False(s.Loading.gas.GetComponent<UiImage>()!.Enabled);
        // Sixty steps are one second, well inside the hold, so the passenger must be visible and
        // already away from the kerb.
        s.Host.Step(60);
        Assert.True(person.ActiveSelf);
        Assert.NotEqual(kerb, person.Transform.Position);
        double released = s.RunUntilReleased();

        // For a 3.5 second hold this accepts about 3.483 to 3.533: one frame early or two late.
        Assert.InRange(released - parked, seconds - Frame, seconds + 2 * Frame);
        Assert.False(person.ActiveSelf);
        Assert.Equal(1, s.Loading.passangerCounter);
        Assert.True(s.Loading.gas.GetComponent<UiImage>()!.Enabled);
    }

    [Fact]
    public void TheDropOffSpotsAppearTheFrameAfterTheThirdBoardingAndTheCountStartsAgain()
    {
        var s = new TaxiScene();
        string[] dropOffs = ["Parking4", "Parking5", "Parking6"];
        foreach (var spot in new[] { "Parking3", "Parking", "Parking2" })
        {
            s.ParkAt(spot);
            // The last pick-up is not waited out, so the loop below can stop on the very frame the
            // count reaches 3.
            if (spot != "Parking2") s.RunUntilReleased();
        }
        while (s.Loading.passangerCounter < 3) s.Host.Step();

        Assert.All(dropOffs, d => Assert.False(s.Spot(d).ActiveInHierarchy));
        Assert.False(s.Loading.picked);
        s.Host.Step();
        Assert.All(dropOffs, d => Assert.True(s.Spot(d).ActiveInHierarchy));
        Assert.True(s.Loading.picked);
        Assert.Equal(0, s.Loading.passangerCounter);
    }

    [Fact]
    public void TheLastDropOffKeepsTheTaxiParkedAndShowsSuccessHalfASecondAfterThePassengerIsDown()
    {
        var s = new TaxiScene();
        foreach (var spot in new[] { "Parking", "Parking2", "Parking3", "Parking4", "Parking5" })
        {
            s.ParkAt(spot);
            s.RunUntilReleased();
            // Gives the drop-off spots the frame they need to open once the third passenger has
            // boarded.
            s.Host.Step();
        }
        var last = s.Host.FindIncludingInactive("passanger6")!;
        Assert.False(last.ActiveSelf);

        double parked = s.ParkAt("Parking6");
        Assert.True(last.ActiveSelf);
        while (s.Play.Dialogs.Outcome == LevelOutcome.None && s.Host.Time.Time - parked < 6) s.Host.Step();

        Assert.Equal(LevelOutcome.Success, s.Play.Dialogs.Outcome);
        // The 4.0 seconds are a 3.5 second stop plus the half second before the dialog.
        Assert.InRange(s.Host.Time.Time - parked, 4.0 - Frame, 4.0 + 2 * Frame);
        Assert.True(s.Body.IsKinematic);
        Assert.False(s.Loading.gas.GetComponent<UiImage>()!.Enabled);
        Assert.False(s.Loading.cartiltControlls.ActiveSelf);
        // The count went back to 0 after the pick-ups, so this 3 stands for the three drop-offs.
        Assert.Equal(3, s.Loading.passangerCounter);
        Assert.False(last.GetComponent<Game.Missions.Transport.CharterScript>()!.Enabled);
    }
}
