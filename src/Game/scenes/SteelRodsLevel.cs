using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What the two steel-rod levels share: bundles of rebar mats in two stacks on a pallet, lifted onto the loading rack
/// over the craft machine's bed, from which the mats drop one by one into the bed, where they pile up in stacks.
/// </summary>
public static class SteelRodsLevel
{
    /// <summary>A mat's length, width and thickness.</summary>
    public const float MatLength = 2.2f, MatWidth = 0.8f, MatThickness = 0.1f;
    /// <summary>Where the two stacks stand across the bundle.</summary>
    public const float StackOffset = 0.45f;

    /// <summary>The look of a mat.</summary>
    public static Material MatMaterial() => new("rebar-mat", Color.FromHex("#8C4A2F"));

    /// <summary>A bundle of two stacks of <paramref name="perStack"/> mats: the first stack from the top down, then the second.</summary>
    public static ForkliftBundle.Layout Layout(int perStack, float scale)
    {
        var pieces = new List<Vector3>();
        foreach (float z in new[] { -StackOffset, StackOffset })
            for (int layer = perStack - 1; layer >= 0; layer--)
                pieces.Add(new Vector3(0, ForkliftBundle.PalletHeight + layer * MatThickness, z));
        return new ForkliftBundle.Layout(ForkliftBundle.RebarMat(MatLength, MatWidth), MatMaterial(), pieces.ToArray(),
            new Vector3(MatLength, ForkliftBundle.PalletHeight + perStack * MatThickness, 2 * StackOffset + MatWidth), scale);
    }

    /// <summary>
    /// The mats' copies piled in the machine's bed, from the floor up, in stacks across the bed at
    /// <paramref name="across"/> (machine x) and along it at <paramref name="along"/> (machine z), one copy to a
    /// stack in turn; <paramref name="heading"/> turns them on the bed.
    /// </summary>
    public static SceneObject[] Piles(Host host, SceneObject machine, string name, ForkliftBundle.Layout layout, int count, float[] across, float[] along, float heading)
    {
        var copies = new SceneObject[count];
        int stacks = across.Length * along.Length;
        for (int i = 0; i < count; i++)
        {
            int stack = i % stacks, layer = i / stacks;
            var at = new Vector3(across[stack % across.Length], ParkedCraftMachine.BedFloor + layer * MatThickness,
                ParkedCraftMachine.BedCentreZ + along[stack / across.Length]);
            copies[i] = ForkliftBundle.Copy(host, machine, name + (i + 1), layout, at, heading);
        }
        return copies;
    }
}
