using Rivercross.Platform.Core;

namespace Rivercross.Game.Level;

/// <summary>
/// Takes the briefing off the screen a little while after it has been typed in full, so that the strip no longer
/// hangs over the road ahead, where the guide arrows and goals are; a message typed again shows it again.
/// </summary>
public sealed class BriefingMakesWay : Behaviour
{
    /// <summary>Seconds of game time the whole briefing stays up once typed.</summary>
    public const float Linger = 6f;

    /// <summary>The typist whose text is taken away.</summary>
    public Missions briefing;

    double typedAt = -1;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var text = briefing.missionTextMesh.Owner;
        if (!briefing.isMissionTyping || !text.ActiveSelf)
        {
            typedAt = -1;
            return;
        }
        if (typedAt < 0) typedAt = Host.Time.Time;
        else if (Host.Time.Time - typedAt >= Linger) text.SetActive(false);
    }
}
