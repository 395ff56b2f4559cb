/// <summary>Slides one texture of its renderer's own material across the surface.</summary>
public abstract class TextureScroller(string textureName) : Behaviour
{
    private const float TimePerStep = 0.01f;

    private Renderer? _renderer;
    [Authored] private float _speedX;
    [Authored] private float _speedY = 0.23f;

    /// <summary>The offset wraps after so many tiles.</summary>
    [Authored] private float _clamp = 1;
    private float _timer;
    private Vector2 _uv_tile;

    protected override void OnStart()
    {
        _renderer = Node.Require<Renderer>();
        _uv_tile = _renderer.Material.GetTextureTiling(textureName);
    }

    protected override void OnFixedUpdate()
    {
        _timer += TimePerStep;
        _renderer?.Material.SetTextureOffset(textureName, new(Offset(_speedX, _uv_tile.X), Offset(_speedY, _uv_tile.Y)));
    }

    private float Offset(float speed, float tile) => _clamp * tile == 0 ? 0 : _timer * speed % (_clamp * tile);
}

/// <summary>Slides the main texture, as for clouds or a waterfall.</summary>
public sealed class UVScroller() : TextureScroller(Material.MainTextureName);

/// <summary>Slides the waves on water.</summary>
public sealed class WaterControllerSimple() : TextureScroller("_BumpMap");
