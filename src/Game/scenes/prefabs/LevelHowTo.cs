/*
 * Supplies two fixed texts by scene index: the job hint through For and the key line through
 * KeysFor. Each method reads its own table, and the two treat an unlisted index differently. For
 * returns null, while KeysFor falls back to the driving keys and so always gives a text. Index 17,
 * for example, yields null from the first and DriveKeys from the second.
 */
namespace Rivercross.Game.Scenes;

/// <summary>The "how to play" line of each level's start panel, by scene index: what to press to get the job done.</summary>
public static class LevelHowTo
{
    /// <summary>
    /// Scenes 4 and 10 share this text. The keys in it are plain words tied to no input binding, so
    /// a change of controls must be repeated here by hand.
    /// </summary>
    const string Crane = "Drive to the span, switch to WORK, then slide the BOOM (E / Q) and the ROPE (R / F) to set each piece on its mark.";
    const string Pour = "Stop under the plant and press E (or POUR) to load, then stop on the span and press E to pour.";
    /// <summary>
    /// Four scenes, 7, 9, 13 and 15, show this line, so new wording has to hold for all of them.
    /// </summary>
    const string Forks = "Drive the forks straight into the bundle: they lift it by themselves. Then take it to the craft machine.";
    const string Lay = "Drive under the rack to take the bundle, then drive slowly along the span: a slab drops as you pass.";

    /// <summary>
    /// The index form assigns rather than adds, so listing a scene twice throws nothing: the later
    /// line silently replaces the earlier one.
    /// </summary>
    static readonly Dictionary<int, string> Lines = new()
    {
        [4] = Crane, [10] = Crane,
        [5] = Pour, [11] = Pour,
        [6] = "Drive the roller back and forth over every rough grey patch until it turns smooth.",
        [7] = Forks, [13] = Forks, [9] = Forks, [15] = Forks,
        [8] = Lay, [14] = Lay,
        [12] = "Drive the blade into each sand heap and keep pushing until it flattens out.",
        [16] = "Walk to the taxi door (W walks, A / D turn), then stop on each green square to let passengers on and off.",
        [18] = "Tap DIG until the dumper is loaded, then drive the dumper down the haul road to the dump.",
        [19] = "Drive into a sand or gravel pile with the bucket held low, then pull up beside the mixer's hopper to tip it.",
        [20] = "Drive slowly over the dusty ground: the rain gun wets the patches around the truck.",
        [21] = "Drive into each boulder with the blade and push it right out of the marked area.",
        [22] = "With the plough down, drive up and down the field row by row.",
        [23] = "With the sprayer down, drive along every strip of the sown field.",
        [24] = "Drive to the front of each green bay and the bus parks itself; it waits at the crossing too. Mind people and cars.",
        [25] = "Drive each car up the ramps onto the carrier, then take the carrier over the bridge.",
        [26] = "Cross the bridge, turn right into the yard and drive into the bay under the green post.",
        [27] = "Walk to the counter and the till with the joystick, then drive the car to the customer's door.",
        [28] = "Walk each robot up its ramp (W walks, A / D turn), the white one first; keep away from the water.",
    };

    const string DriveKeys = "Arrows/WASD drive   G gear   Space brake   P pause   M mute";
    /// <summary>
    /// Spells the driving keys out again instead of reusing DriveKeys, so a changed key must be
    /// edited in both, and P or M in scene 28's own line too.
    /// </summary>
    const string WalkThenDriveKeys = "W / S walk   A / D turn   then Arrows/WASD drive   G gear   Space brake   P pause   M mute";

    // the levels that start on foot name the walking keys first
    static readonly Dictionary<int, string> KeyLines = new()
    {
        [16] = WalkThenDriveKeys,
        [27] = WalkThenDriveKeys,
        [28] = "W / S walk   A / D turn   P pause   M mute",
    };

    /// <summary>The key line of a scene index's start panel.</summary>
    public static string KeysFor(int sceneIndex) => KeyLines.TryGetValue(sceneIndex, out var s) ? s : DriveKeys;

    /// <summary>The line of a scene index, or null where the level keeps to its task line.</summary>
    public static string? For(int sceneIndex) => Lines.TryGetValue(sceneIndex, out var s) ? s : null;
}
