using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>Tells by a ray cast whether the pointer is over a given scene object.</summary>
public sealed class Mybutton : Behaviour
{
    /// <summary>The instance the static test works on; replaced whenever a <see cref="Mybutton"/> starts.</summary>
    public static Mybutton? mybutton;

    /// <summary>The last test's ray.</summary>
    public Ray ray;
    /// <summary>The last test's hit.</summary>
    public RaycastHit hit;

    internal static void ResetStatics() => mybutton = null;

    /// <inheritdoc/>
    protected override void OnStart() => mybutton = new Mybutton();

    /// <summary>Whether the ray from <paramref name="camera"/> through the pointer hits a collider of <paramref name="button"/>.</summary>
    public static bool HitChecker(SceneObject button, Camera camera)
    {
        // a scene that tests buttons carries a Mybutton; without one there is nothing to test with
        var m = mybutton ?? throw new InvalidOperationException("HitChecker needs a Mybutton in the scene");
        if (!PointerRay.Cast(camera, out m.ray, out m.hit)) return false;
        return m.hit.Object == button;
    }
}
