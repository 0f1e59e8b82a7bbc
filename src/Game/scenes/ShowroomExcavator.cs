/*
 * Assembles the excavator from primitive solids in a chain of nested objects: root, upper, boom,
 * arm, bucket. Positions and angles are local to the parent, so moving or turning one joint
 * carries everything further along the chain. The tracks and carbody hang directly from the root
 * and stay put when the upper body turns.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>A tracked excavator for the shop's turntable: tracks, a turning upper body with cab, boom, arm and bucket.</summary>
public static class ShowroomExcavator
{
    /// <summary>
    /// These three colours are the same on every excavator; the body argument tints only the deck,
    /// cab, boom and arm, and part of the counterweight.
    /// </summary>
    static readonly Color Track = Color.FromHex("#2B2D31");
    static readonly Color Steel = Color.FromHex("#5B6068");
    static readonly Color Glass = Color.FromHex("#9CC9E6");

    /// <summary>Builds an excavator of a body colour, about 6 units long, standing on its tracks at the origin.</summary>
    public static SceneObject Build(Host host, SceneObject parent, string name, Color body, float boomLift = 35f)
    {
        var root = host.Create(name, parent);
        var cube = Shapes.Cube;
        for (int side = -1; side <= 1; side += 2)
        {
            // The centre height is half the 0.9 track height, which puts the underside at the
            // root's zero level.
            MenuSkin.Solid(host, root, "track", cube, Track, new Vector3(side * 1.25f, 0.45f, 0), new Vector3(0.8f, 0.9f, 4.6f));
            // Roller centres run from -1.9 to 1.9, and the 0.82 width against the track's 0.8 lets
            // their ends show slightly on both sides.
            for (int w = -2; w <= 2; w++)
                MenuSkin.Solid(host, root, "roller", Shapes.WheelCylinder, Steel, new Vector3(side * 1.25f, 0.45f, w * 0.95f), new Vector3(0.82f, 0.7f, 0.7f));
        }
        MenuSkin.Solid(host, root, "carbody", cube, Steel, new Vector3(0, 1.0f, 0), new Vector3(1.9f, 0.5f, 2.6f));
        var upper = host.Create("upper", root);
        upper.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        MenuSkin.Solid(host, upper, "deck", cube, body, new Vector3(0, 0.45f, -0.3f), new Vector3(2.6f, 0.9f, 3.2f));
        // Blends 35% of the way from the body colour to the track colour, so it darkens along with
        // the chosen paint.
        MenuSkin.Solid(host, upper, "counterweight", cube, Color.Lerp(body, Track, 0.35f), new Vector3(0, 0.55f, -1.95f), new Vector3(2.5f, 1.0f, 0.6f));
        MenuSkin.Solid(host, upper, "cab", cube, body, new Vector3(-0.6f, 1.55f, 0.6f), new Vector3(1.1f, 1.3f, 1.3f));
        // The cab's front face lies at 0.6 + 0.65 = 1.25, so a pane centred at 1.26 stands just
        // proud of it and stays visible.
        MenuSkin.Solid(host, upper, "window", cube, Glass, new Vector3(-0.6f, 1.7f, 1.26f), new Vector3(0.95f, 0.75f, 0.05f));
        MenuSkin.Solid(host, upper, "sidewindow", cube, Glass, new Vector3(-1.16f, 1.7f, 0.6f), new Vector3(0.05f, 0.75f, 1.0f));
        MenuSkin.Solid(host, upper, "exhaust", Shapes.Post, Track, new Vector3(0.8f, 1.3f, -1.2f), new Vector3(0.15f, 0.8f, 0.15f));

        // boom and arm hinge at the front of the deck; the bucket hangs from the arm's tip
        var boom = host.Create("boom", upper);
        boom.Transform.LocalPosition = new Vector3(0.45f, 0.9f, 1.1f);
        // A negative pitch raises the forward end, hence the minus sign on the lift.
        boom.Transform.LocalEulerAngles = new Vector3(-boomLift, 0, 0);
        MenuSkin.Solid(host, boom, "boombeam", cube, body, new Vector3(0, 0, 1.6f), new Vector3(0.45f, 0.55f, 3.4f));
        MenuSkin.Solid(host, boom, "ram", Shapes.Post, Steel, new Vector3(0, -0.45f, 1.0f), new Vector3(0.16f, 1.8f, 0.16f), new Vector3(80, 0, 0));
        var arm = host.Create("arm", boom);
        arm.Transform.LocalPosition = new Vector3(0, 0, 3.2f);
        // Adding boomLift cancels the boom's own pitch: at 35 the local angle is 95, and -35 + 95
        // leaves the arm 60 degrees below horizontal, whatever the lift.
        arm.Transform.LocalEulerAngles = new Vector3(boomLift + 60f, 0, 0);
        MenuSkin.Solid(host, arm, "armbeam", cube, body, new Vector3(0, 0, 1.1f), new Vector3(0.38f, 0.42f, 2.4f));
        var bucket = host.Create("bucket", arm);
        bucket.Transform.LocalPosition = new Vector3(0, 0, 2.3f);
        bucket.Transform.LocalEulerAngles = new Vector3(40, 0, 0);
        MenuSkin.Solid(host, bucket, "shell", cube, Steel, new Vector3(0, -0.2f, 0.25f), new Vector3(0.95f, 0.6f, 0.7f));
        for (int t = -1; t <= 1; t++)
            MenuSkin.Solid(host, bucket, "tooth", cube, Track, new Vector3(t * 0.32f, -0.55f, 0.55f), new Vector3(0.12f, 0.2f, 0.12f));
        return root;
    }
}
