using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// Levelling the embankment: a probe ray reaches 8 units ahead of the bulldozer, and every frame it touches a sand
/// heap that heap gets flatter. A flat heap is hidden, its patch repainted as levelled ground and the progress
/// rises by 7; fourteen heaps make 98, shown as 100, and a second later the level is won.
/// </summary>
public sealed class smoothSand : Behaviour
{
    public SceneObject[] Con = Array.Empty<SceneObject>();
    public SceneObject[] patch = Array.Empty<SceneObject>();
    public Vector3 frontoffSets;
    public RaycastHit hit;
    public bool check1, check2, check3, check4, check5, check6, check7;
    public bool check8, check9, check10, check11, check12, check13, check14;
    public Material? newMaterial;
    public SceneObject buldozer;
    /// <summary>Half the blade's width: besides the middle probe, one runs along each blade corner at this offset.</summary>
    public float bladeHalfWidth;

    const float ProbeLength = 8f;
    const float FlatScale = 1.1f;

    protected override void OnStart()
    {
        TimeController.Percentage = 0;
        for (int k = 1; k <= 14; k++) SetCheck(k, true);
    }

    protected override void OnFrame()
    {
        if (TimeController.Percentage >= 98)
        {
            TimeController.Percentage = 100;
            StartSequence(nameof(levelComplete));
        }

        for (int k = 0; k < 14 && k < Con.Length; k++)
        {
            var heap = Con[k];
            // a heap already hidden has nothing more to hide (a new sequence each frame would only repeat it)
            if (heap == null || heap.IsDestroyed || !heap.ActiveSelf) continue;
            if (heap.Transform.LocalScale.Y <= FlatScale) StartSequence(HideNames[k]);
        }

        if (!Probe()) return;

        int pushed = HeapIndex(hit.Object!.Name);
        if (pushed < 0) return;
        var pushedHeap = Host.Find(HeapName(pushed));
        if (pushedHeap != null) pushedHeap.Transform.LocalScale += new Vector3(0, -Lowering(pushed), 0);
    }

    // The whole blade pushes, so a heap met off the centre line must count as one met head-on: three parallel
    // probes run ahead, down the middle and along both blade corners. Of what they touch, the nearest heap wins
    // (still one heap a frame); with no heap among the hits, the nearest hit is kept.
    bool Probe()
    {
        var direction = Vector3.Transform(Vector3.UnitZ * ProbeLength, Transform.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        var origin = Transform.Position + frontoffSets;
        bool any = false, heapHit = false;
        hit = default;
        foreach (float side in ProbeSides)
        {
            if (side != 0 && bladeHalfWidth <= 0) continue;
            if (!Host.Physics.Raycast(origin + right * (side * bladeHalfWidth), direction, out var h, ProbeLength)) continue;
            bool isHeap = HeapIndex(h.Object!.Name) >= 0;
            bool better = !any || (isHeap && !heapHit) || (isHeap == heapHit && h.Distance < hit.Distance);
            if (better) { hit = h; any = true; heapHit = isHeap; }
        }
        return any;
    }

    static readonly float[] ProbeSides = { 0f, -1f, 1f };

    static int HeapIndex(string name) => Array.IndexOf(HeapNames, name);

    static readonly string[] HideNames = Enumerable.Range(1, 14).Select(k => "hideIndi" + k).ToArray();

    /// <summary>The scene-object name of heap k: "con", "con1" … "con13".</summary>
    public static string HeapName(int k) => k >= 0 && k < HeapNames.Length ? HeapNames[k] : "con" + k;

    static readonly string[] HeapNames = Enumerable.Range(0, 14).Select(k => k == 0 ? "con" : "con" + k).ToArray();

    /// <summary>How much one frame of contact lowers heap k: the two big heaps come down three times slower.</summary>
    public static float Lowering(int k) => k == 0 || k == 7 ? 0.5f : 1.5f;

    IEnumerator hideIndi1() => Hide(1);
    IEnumerator hideIndi2() => Hide(2);
    IEnumerator hideIndi3() => Hide(3);
    IEnumerator hideIndi4() => Hide(4);
    IEnumerator hideIndi5() => Hide(5);
    IEnumerator hideIndi6() => Hide(6);
    IEnumerator hideIndi7() => Hide(7);
    IEnumerator hideIndi8() => Hide(8);
    IEnumerator hideIndi9() => Hide(9);
    IEnumerator hideIndi10() => Hide(10);
    IEnumerator hideIndi11() => Hide(11);
    IEnumerator hideIndi12() => Hide(12);
    IEnumerator hideIndi13() => Hide(13);
    IEnumerator hideIndi14() => Hide(14);

    IEnumerator Hide(int K)
    {
        yield return new Wait(0);
        Con[K - 1].SetActive(false);
        var r = patch[K - 1].GetComponent<MeshRenderer>();
        if (r != null) r.Material = newMaterial;
        if (GetCheck(K))
        {
            SetCheck(K, false);
            TimeController.Percentage += 7;
        }
    }

    IEnumerator levelComplete()
    {
        yield return new Wait(1);
        var body = buldozer.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        int index = Host.CurrentSceneIndex;
        var dialogs = Host.FindWithTag("MainCamera")?.GetComponent<GameDialogs>();
        if (index >= 4 && index <= 9) dialogs!.Dia_Success();
        else if (index >= 10 && index <= 15) dialogs!.Dia_Success2();
    }

    bool GetCheck(int k) => k switch
    {
        1 => check1, 2 => check2, 3 => check3, 4 => check4, 5 => check5, 6 => check6, 7 => check7,
        8 => check8, 9 => check9, 10 => check10, 11 => check11, 12 => check12, 13 => check13, _ => check14,
    };

    void SetCheck(int k, bool v)
    {
        switch (k)
        {
            case 1: check1 = v; break;
            case 2: check2 = v; break;
            case 3: check3 = v; break;
            case 4: check4 = v; break;
            case 5: check5 = v; break;
            case 6: check6 = v; break;
            case 7: check7 = v; break;
            case 8: check8 = v; break;
            case 9: check9 = v; break;
            case 10: check10 = v; break;
            case 11: check11 = v; break;
            case 12: check12 = v; break;
            case 13: check13 = v; break;
            default: check14 = v; break;
        }
    }
}
