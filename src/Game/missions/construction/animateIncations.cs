/*
 * Starts one looping scale tween per assigned indicator when the behaviour is created, then leaves
 * the motion to the host's tweens, with no per-frame work here.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Tweening;

namespace Rivercross.Game.Missions.Construction;

/// <summary>Makes the site's 49 indicators pulse for the whole level.</summary>
public sealed class animateIncations : Behaviour
{
    /// <summary>
    /// Any of these may stay unassigned, but a newly added field pulses only if it is also listed
    /// in Indicators.
    /// </summary>
    public SceneObject? indi1, indi2, indi3, indi4, indi5, indi6, indi7, indi8, indi9, indi10;
    public SceneObject? indi11, indi12, indi13, indi14, indi15, indi16, indi17, indi18, indi19, indi20;
    public SceneObject? indi21, indi22, indi23, indi24, indi25, indi26, indi27, indi28, indi29, indi30;
    public SceneObject? indi31, indi32, indi33, indi34, indi35, indi36, indi37, indi38, indi39, indi40;
    public SceneObject? indi41, indi42, indi43, indi44, indi45, indi46, indi47, indi48, indi49;

    /// <summary>
    /// A target scale, not a factor: an indicator whose y is already 0.1845299 pulses in x and z
    /// only.
    /// </summary>
    static readonly Vector3 Pulse = new(5f, 0.1845299f, 6f);

    /// <summary>The indicator fields in order, indi1 first; empty ones are null.</summary>
    public SceneObject?[] Indicators =>
    [
        indi1, indi2, indi3, indi4, indi5, indi6, indi7, indi8, indi9, indi10,
        indi11, indi12, indi13, indi14, indi15, indi16, indi17, indi18, indi19, indi20,
        indi21, indi22, indi23, indi24, indi25, indi26, indi27, indi28, indi29, indi30,
        indi31, indi32, indi33, indi34, indi35, indi36, indi37, indi38, indi39, indi40,
        indi41, indi42, indi43, indi44, indi45, indi46, indi47, indi48, indi49,
    ];

    protected override void OnCreated()
    {
        // Indicators builds a new array on each read; foreach reads it once.
        foreach (var indi in Indicators)
        {
            if (indi == null) continue;
            // A fixed time rather than a speed keeps indicators of different starting scales in
            // step.
            Host.Tweens.ScaleTo(indi, Pulse).Local().Time(0.5f).Ease(EaseType.Linear).Loop(LoopType.PingPong);
        }
    }
}
