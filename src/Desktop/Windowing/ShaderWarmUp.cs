using Zarn.Desktop.Painting;

namespace Zarn.Desktop;

/// <summary>
/// Has the graphics driver compile, while nothing is in sight, the shader variants that the places will need. A driver compiles
/// one for each way of blending, testing depth and sampling that a shader is drawn with, and only when it is drawn; with an empty
/// shader cache, as at a new player's first start, the first place would otherwise wait for them, and stutter at each new sight.
/// Each pass declares the programs and the states that it draws with, and the warm-up draws each of them, one in each frame,
/// never shown. First comes a small scene with one thing of each kind, drawn through the real passes, as the textures and the
/// baked ground that it gives them count too; then a small triangle for each program and state that the scene left out.
/// </summary>
public sealed class ShaderWarmUp
{
    /// <summary>
    /// What is always there, as in a place: a camera with bloom, a sun, and ground with static scenery on it. The children of
    /// "Kinds" are drawn one at a time. Two grounds, as their baked textures differ in kind: one whose map is as long as the
    /// largest, and one smaller.
    /// </summary>
    private const string Sampler = """
        name: Shader Sampler
        children:
          - {name: Eye, at: [0, 1.6, -5], turn: [8, 0, 0], Camera: {}, CameraBloom: {}}
          - {name: Sun, turn: [46, 48, 0], Light: {}}
          - {name: Rock, at: [1.2, 0, 1], MeshRenderer: {static: true, mesh: box .6}}
          - {name: Tuft, at: [-1.2, 0, 1], MeshRenderer: {static: true, mesh: box .3}}
          - name: Grounds
            children:
              - name: Long
                Terrain: {size: [6, 120], relief: 0, patches: [[0, 1, 1, a8da68]], paths: [{width: 1, points: [[0, -2], [0, 3]]}]}
              - name: Short
                Terrain: {size: [6, 30], relief: 0, patches: [[0, 1, 1, a8da68]], paths: [{width: 1, points: [[0, -2], [0, 3]]}]}
          - name: Kinds
            children:
              - {name: Sky, Sky: {}}
              - {name: Cloudy Sky, Sky: {clouds: 0.5, stars: 0.5}}
              - {name: Model, at: [0, 0.5, 1], MeshRenderer: {mesh: box .5}, Projector: {radius: 0.5}}
              - {name: Unlit, at: [0.8, 0.5, 1], scale: [-1, 1, 1], MeshRenderer: {mesh: box .4, material: {unlit: true}}}
              - {name: Textured, at: [-0.8, 0.5, 1], MeshRenderer: {mesh: box .4, material: {mainTexture: Ui/Glow}}}
              - {name: Highlighted, at: [0, 0.5, 1], MeshRenderer: {mesh: box .5}, Highlighter: {constant: true}}
              - {name: Overlaid, at: [0.8, 0.5, 1], MeshRenderer: {mesh: box .4}, Highlighter: {constant: true, overlay: true}}
              - {name: Fading, at: [0, 0.5, 1], MeshRenderer: {mesh: box .5, tint: ffffff80}}
              - {name: Glass, at: [0.8, 0.5, 1], MeshRenderer: {mesh: box .4, material: {blend: Alpha, color: ffffff90}}}
              - name: Halo
                at: [-0.8, 0.5, 1]
                MeshRenderer: {mesh: plane 1 1, material: {blend: Additive, unlit: true, mainTexture: Ui/Glow}}
              - {name: Glow, at: [0, 0.5, 0], MeshRenderer: {mesh: box .3, material: {blend: Additive, unlit: true}}}
              - {name: Water, at: [0, 0.3, 1], Water: {size: 3}}
              - {name: Sprite, at: [0, 1, 1], SpriteRenderer: {sprite: Ui/Glow, height: 1, facesCamera: true}}
              - {name: Sprite On Top, at: [0.8, 1, 1], SpriteRenderer: {sprite: Ui/Glow, height: 1, onTop: true}}
        """;

    private readonly SceneRenderer _renderer;
    private readonly SvgRasteriser _pictures;
    private readonly HashSet<Drawing> _drawn = [];
    private SceneNode? _template;
    private int _next;
    private int _stages = -1;
    private int _declared;

    internal ShaderWarmUp(SceneRenderer renderer, SvgRasteriser pictures) => (_renderer, _pictures) = (renderer, pictures);

    /// <summary>
    /// Set once every kind has been drawn on every ground, the finish with and without its edge filter, and every program in
    /// every state that the passes declare.
    /// </summary>
    public bool IsDone => _stages >= 0 && _next >= _stages && _declared >= _renderer.Declared.Count;

    /// <summary>Each program and state that the warm-up has drawn with.</summary>
    internal IReadOnlyCollection<Drawing> Drawn => _drawn;

    /// <summary>Draws one kind of thing into the renderer's own targets, and leaves the window's framebuffer bound.</summary>
    internal void Step()
    {
        if (IsDone || !_pictures.IsReady) return;

        var others = _renderer.Drawn;
        _renderer.Drawn = _drawn;
        try
        {
            if (_stages < 0 || _next < _stages) DrawSampler();
            else DrawDeclared();
        }
        finally
        {
            _renderer.Drawn = others;
        }
    }

    /// <summary>The template of the small scene; a stage switches off all grounds and kinds but one of each.</summary>
    public static SceneNode ReadSampler() => Scenes.ReadTree(ContentParser.Parse(Sampler, "shader sampler")!, "Node");

    public static SceneNode Child(SceneNode node, string name) => node.Children.First(child => child.Name == name);

    private void DrawSampler()
    {
        _template ??= ReadSampler();
        var (grounds, kinds) = (Child(_template, "Grounds").Children.Count, Child(_template, "Kinds").Children.Count);
        if (_stages < 0) _stages = grounds * kinds;

        // The edge filter is given up on slow frames, and the finish pass has a variant without it: the first stage draws that
        // one, the others draw as the first place does.
        var (ground, kind) = Math.DivRem(_next, kinds);
        var isSparing = _next == 0;
        _next++;

        var sampler = _template.Instantiate(setUp: copy =>
        {
            foreach (var (index, child) in Child(copy, "Grounds").Children.Index()) child.SetActive(index == ground);
            foreach (var (index, child) in Child(copy, "Kinds").Children.Index()) child.SetActive(index == kind);
        });
        var wasSparing = _renderer.IsSparing;
        try
        {
            _renderer.IsSparing = isSparing;
            _renderer.Draw(evenIfEmpty: true, camera: Child(sampler, "Eye").Get<Camera>());
        }
        finally
        {
            _renderer.IsSparing = wasSparing;
            sampler.DestroyNow();
        }

        if (_next == _stages) SkipDrawn();
    }

    /// <summary>Seen by the scene's eye in its light, with nothing else of it; its last ground is still bound.</summary>
    private void DrawDeclared()
    {
        _template ??= ReadSampler();
        var sampler = _template.Instantiate(setUp: copy =>
        {
            Child(copy, "Grounds").SetActive(false);
            Child(copy, "Kinds").SetActive(false);
        });
        try
        {
            _renderer.DrawSample(_renderer.Declared[_declared++], Child(sampler, "Eye").Get<Camera>()!);
        }
        finally
        {
            sampler.DestroyNow();
        }

        SkipDrawn();
    }

    private void SkipDrawn()
    {
        var declared = _renderer.Declared;
        while (_declared < declared.Count && _drawn.Contains(declared[_declared])) _declared++;
    }
}
