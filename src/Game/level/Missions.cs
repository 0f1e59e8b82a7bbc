using System.Collections;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Level;

/// <summary>Types the level's briefing one character at a time, with a click for each, like a teleprinter.</summary>
public sealed class Missions : Behaviour
{
    /// <summary>The click played before each typing step.</summary>
    public AudioClip clip;
    /// <summary>The level's briefing, chosen before the first frame.</summary>
    public string mission1 = "";
    /// <summary>A second message, typed by the argument-less <see cref="StartMissionMessage()"/>.</summary>
    public string mission2 = "Criminal is Breaking Out his Gang Members";
    /// <summary>Characters typed so far; never reset, so a second message goes on from here.</summary>
    public int l;
    /// <summary>Receives the characters; its object is switched on when typing starts.</summary>
    public TextMesh missionTextMesh;
    /// <summary>Plays the click.</summary>
    public AudioSource audioSource;
    /// <summary>True once the whole message is typed, which ends the typing loop.</summary>
    public bool isMissionTyping;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var briefing = MissionBriefings.For(Host.CurrentSceneIndex);
        if (briefing == null) return;
        mission1 = briefing;
        StartMissionMessage(0.1f, mission1);
    }

    /// <summary>Types <paramref name="str"/>, waiting <paramref name="showtime"/> seconds before each character.</summary>
    public void StartMissionMessage(float showtime, string str)
    {
        StopSequences();
        missionTextMesh.Owner.SetActive(true);
        isMissionTyping = false;
        StartSequence(MissionCorutine(showtime, str));
    }

    /// <summary>Types <see cref="mission2"/> at 0.1 s per character.</summary>
    public void StartMissionMessage()
    {
        missionTextMesh.Owner.SetActive(true);
        isMissionTyping = false;
        StartSequence(MissionCorutine2(mission2));
    }

    IEnumerator MissionCorutine(float t, string str)
    {
        if (isMissionTyping) yield break;
        yield return new Wait(t);
        audioSource.PlayOneShot(clip);
        missionOne(str);
        StartSequence(MissionCorutine(t, str));
    }

    IEnumerator MissionCorutine2(string str)
    {
        if (isMissionTyping) yield break;
        yield return new Wait(0.1f);
        audioSource.PlayOneShot(clip);
        missionTwo(str);
        StartSequence(MissionCorutine2(str));
    }

    // Both steps type from the message they were given: a second message picks up at character l of its own text.
    void missionOne(string st) => TypeNext(st);

    void missionTwo(string st) => TypeNext(st);

    void TypeNext(string st)
    {
        if (l < st.Length)
        {
            missionTextMesh.Text += st[l];
            l++;
        }
        else isMissionTyping = true;
    }
}
