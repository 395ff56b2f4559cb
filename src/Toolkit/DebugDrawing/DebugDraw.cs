/*
 * Reduces each figure to a list of points and sends it to one of two callbacks, one for lines and
 * one for triangles, which SetRendererType replaces as a pair. The callbacks end in DebugLines,
 * which gets the points, a colour and the space to draw in. Users of Instance share its settings:
 * colour, edge count, duration, depth test and renderer stay as last set, so a caller that needs
 * certain values must set them before it draws.
 */
namespace Zarn.Engine.DebugUtils;

/// <summary>Draws figures for the developer's eye, in one colour, through the selected renderer. Nothing is kept between calls.</summary>
public sealed partial class DebugDraw
{
    private static readonly PerWorld<DebugDraw> _instance = new(() => new());

    private readonly Material _glRenderersMaterialZTest;
    private readonly Material _glRenderersMaterialNoZTest;
    private RenderLinesCallback _currentRenderLinesCallback = null!;
    private RenderTrianglesCallback _currentRenderTrianglesCallback = null!;

    private DebugDraw()
    {
        // This can come before the materials are set, because the callbacks read them only when
        // something is drawn.
        SetRendererType(RendererType.GL);
        var settings = SceneNode.FindComponent<DebugDrawSettings>();
        // A material in the settings wins over a shader there. Either one serves both depth modes,
        // so DepthTest then changes the drawing space but not the tint.
        var supplied = settings?.Material ?? (settings?.Shader is { } shader ? new Material(shader) : null);
        _glRenderersMaterialZTest = supplied ?? MaterialOn("Debug/Draw3D ZTest");
        _glRenderersMaterialNoZTest = supplied ?? MaterialOn("Debug/Draw3D No ZTest");
    }

    private delegate void RenderLinesCallback(IReadOnlyList<Vector3> points, bool closed);

    private delegate void RenderTrianglesCallback(IReadOnlyList<Vector3> points);

    /// <summary>In the world, in screen pixels, or as a development build's lasting or one-frame lines, which cannot fill.</summary>
    public enum RendererType { GL = 0, GL2D = 1, DEBUG = 2, GIZMO = 3 }

    public static DebugDraw Instance => _instance.Value;

    public Color Color { get; set; } = Color.White;

    /// <summary>The number of segments of round shapes.</summary>
    public int EdgeCount { get; set; } = 16;

    /// <summary>The seconds for which a line of the DEBUG renderer stays.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Whether nearer things hide the drawing.</summary>
    public bool DepthTest { get; set; } = true;

    private DebugSpace WorldSpace => DepthTest ? DebugSpace.World : DebugSpace.WorldOnTop;

    /// <summary>
    /// Only the material's colour is used, as a tint multiplied into Color. The DEBUG and GIZMO
    /// renderers draw in plain Color.
    /// </summary>
    private Color ColorThroughMaterial => Color * (DepthTest ? _glRenderersMaterialZTest : _glRenderersMaterialNoZTest).Color;

    /// <summary>A value outside the enumeration changes nothing.</summary>
    public void SetRendererType(RendererType rendererType)
    {
        // The lambdas read colour, depth test and duration at each call, so changing those needs
        // no new call here. DepthTest picks the space for GL and DEBUG only; GL2D keeps to screen
        // pixels and GIZMO to the plain world space.
        switch (rendererType)
        {
            case RendererType.GL:
                _currentRenderLinesCallback = (points, closed) => DrawLines(points, closed, ColorThroughMaterial, WorldSpace);
                _currentRenderTrianglesCallback = points => DrawFan(points, WorldSpace);
                break;
            case RendererType.GL2D:
                _currentRenderLinesCallback = (points, closed) => DrawLines(points, closed, ColorThroughMaterial, DebugSpace.ScreenPixels);
                _currentRenderTrianglesCallback = points => DrawFan(points, DebugSpace.ScreenPixels);
                break;
            case RendererType.DEBUG:
                _currentRenderLinesCallback = (points, closed) => DrawDevelopmentLines(points, closed, WorldSpace, Duration);
                _currentRenderTrianglesCallback = RefuseToFill;
                break;
            case RendererType.GIZMO:
                _currentRenderLinesCallback = (points, closed) => DrawDevelopmentLines(points, closed, DebugSpace.World, seconds: 0);
                _currentRenderTrianglesCallback = RefuseToFill;
                break;
        }
    }

    public void Line(Vector3 start, Vector3 end) => _currentRenderLinesCallback([start, end], closed: false);

    public void PolyLine(IReadOnlyList<Vector3> points, bool closed = false)
    {
        // Closing two points would draw the same line twice, so closed counts only from three
        // points on.
        if (points.Count < 2) Log.Warning($"DebugDraw::PolyLine: Not enough points: {points.Count}");
        else _currentRenderLinesCallback(points, closed && points.Count > 2);
    }

    /// <summary>Fills a fan from the first point; one or two points give a line.</summary>
    public void Polygon(IReadOnlyList<Vector3> points)
    {
        // One point gives a line of no length. Since this goes through Line, such short polygons
        // work with renderers that cannot fill, while an empty list goes to the triangle callback.
        if (points.Count is 1 or 2) Line(points[0], points[^1]);
        else _currentRenderTrianglesCallback(points);
    }

    /// <summary>
    /// Falls back to a second shader when the named one is not found.
    /// </summary>
    private static Material MaterialOn(string shaderName) => new(Shader.Find(shaderName) ?? Shader.Find("Legacy Shaders/Diffuse"));

    /// <summary>
    /// Throws in each build, unlike the lines of the same renderers, which are silently left out
    /// when the build is not a development one.
    /// </summary>
    private static void RefuseToFill(IReadOnlyList<Vector3> points) => throw new NotImplementedException("This renderer draws only lines.");

    private static void DrawLines(IReadOnlyList<Vector3> points, bool closed, Color color, DebugSpace space, float seconds = 0)
    {
        for (var i = 1; i < points.Count; i++) DebugLines.Line(points[i - 1], points[i], color, seconds, space);
        if (closed) DebugLines.Line(points[^1], points[0], color, seconds, space);
    }

    private void DrawDevelopmentLines(IReadOnlyList<Vector3> points, bool closed, DebugSpace space, float seconds)
    {
        if (App.IsDevelopment) DrawLines(points, closed, Color, space, seconds);
    }

    private void DrawFan(IReadOnlyList<Vector3> points, DebugSpace space)
    {
        // Five points give three triangles: 0-1-2, 0-2-3 and 0-3-4. The area comes out right only
        // if straight lines from the first point to the others stay inside the figure, as in a
        // convex shape or a star that starts at its centre. Fewer than three points draw nothing.
        for (var i = 2; i < points.Count; i++) DebugLines.Triangle(points[0], points[i - 1], points[i], ColorThroughMaterial, space);
    }
}
