/// <summary>Slides one texture of its renderer's own material across the surface.</summary>
public abstract class TextureScroller(string textureName) : Behaviour
{
    private const float TimePerStep = 0.01f;

#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private Renderer? rend;
#pragma warning restore IDE1006
    [Authored] private float _speedX;
    [Authored] private float _speedY = 0.23f;

    /// <summary>The offset wraps after so many tiles.</summary>
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    [Authored] private float _Clamp = 1;
#pragma warning restore IDE1006
    private float _timer;
    private Vector2 _uv_tile;

    protected override void OnStart()
    {
        rend = Node.Require<Renderer>();
        _uv_tile = rend.Material.GetTextureTiling(textureName);
    }

    protected override void OnFixedUpdate()
    {
        _timer += TimePerStep;
        rend?.Material.SetTextureOffset(textureName, new(Offset(_speedX, _uv_tile.X), Offset(_speedY, _uv_tile.Y)));
    }

    private float Offset(float speed, float tile) => _Clamp * tile == 0 ? 0 : _timer * speed % (_Clamp * tile);
}

/// <summary>Slides the main texture, as for clouds or a waterfall.</summary>
public sealed class UVScroller() : TextureScroller(Material.MainTextureName);

/// <summary>Slides the waves on water.</summary>
public sealed class WaterControllerSimple() : TextureScroller("_BumpMap");
