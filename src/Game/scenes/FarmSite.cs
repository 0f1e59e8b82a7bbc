using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The built farm: a fenced meadow round a field of square tiles, each a trigger volume tagged "farm" that an
/// implement touches only when lowered; the barn yard beside it, and the places the farm levels use.
/// </summary>
public sealed class FarmSite
{
    /// <summary>Height of the ground.</summary>
    public const float Ground = 0f;
    /// <summary>The field's tiles: columns across (x) and rows along (z), and the side of one tile.</summary>
    public const int Columns = 14, Rows = 22;
    /// <summary>The side of one tile.</summary>
    public const float TileSize = 2f;
    /// <summary>The field's edges; it is centred on the origin.</summary>
    public const float FieldWest = -Columns * TileSize / 2, FieldEast = Columns * TileSize / 2,
        FieldSouth = -Rows * TileSize / 2, FieldNorth = Rows * TileSize / 2;
    /// <summary>The fence round the meadow.</summary>
    public const float FenceWest = -36f, FenceEast = 36f, FenceSouth = -42f, FenceNorth = 42f;
    /// <summary>Height of a tile's trigger volume above the ground (it starts just below it).</summary>
    public const float TileTop = 0.15f;
    /// <summary>Where the tractor starts: on the headland south of the field's west end, facing north.</summary>
    public static readonly Vector3 TractorStart = new(FieldWest + 2f, Ground, FieldSouth - 10f);

    internal FarmSite(SceneObject root, SceneObject[] tiles, SceneObject fieldView)
    {
        Root = root;
        Tiles = tiles;
        FieldView = fieldView;
    }

    /// <summary>The site's root ("FarmSite").</summary>
    public SceneObject Root { get; }
    /// <summary>The field's tiles, row by row from the south, each row from the west.</summary>
    public SceneObject[] Tiles { get; }
    /// <summary>A view point that looks over the whole field.</summary>
    public SceneObject FieldView { get; }

    /// <summary>The number of tiles.</summary>
    public static int TileCount => Columns * Rows;

    /// <summary>The centre of tile <paramref name="k"/> on the ground.</summary>
    public static Vector3 TileCentre(int k) =>
        new(FieldWest + (k % Columns + 0.5f) * TileSize, Ground, FieldSouth + (k / Columns + 0.5f) * TileSize);
}
