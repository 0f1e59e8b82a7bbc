namespace Rivercross.Game.Level;

/// <summary>The briefing typed at the start of a level, by scene index.</summary>
public static class MissionBriefings
{
    static readonly string[] ByList =
    {
        "Operate the crane and place slaps \nafter each pillar in the bridge.",
        "Load truck with concrete and drive \nthe truck to the bridge and unload the \nconcrete on the bridge.",
        "Drive the Roller on the bridge and \nsmoothen the concrete.",
        "Operate the Fork Lifter and pick up \nladders and drop them into the crane.",
        "Drive the crane upto the bridge and \nplace the ladders on the bridge.",
        "Using the Fork Lifter place steel rods \non the bridge.",
    };

    const string Taxi = "Our mission is to drive taxi and pick \nthree passangers from City and drop \nthem to thier home.";

    /// <summary>The briefing of a scene index, or null where nothing is typed.</summary>
    public static string? For(int sceneIndex) => sceneIndex switch
    {
        >= 4 and <= 9 => ByList[sceneIndex - 4],
        >= 10 and <= 15 => ByList[sceneIndex - 10],
        16 => Taxi,
        _ => null,
    };
}
