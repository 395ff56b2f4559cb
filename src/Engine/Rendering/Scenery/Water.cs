namespace Diorama;

/// <summary>
/// A level sheet of water, centred on its node. It shows wherever the terrain lies below it, and finds its own shore. Its
/// material's "_waterNormalTexture" ripples it, and the offset of "_BumpMap" makes it flow.
/// </summary>
public sealed class Water : MeshRenderer, IContentChecked
{
    public Vector2 Size { get; set; } = new(10);

    public Color Shallow { get; set; } = new(0.5f, 0.88f, 0.86f);

    public Color Deep { get; set; } = new(0.16f, 0.56f, 0.78f);

    public Color Foam { get; set; } = Color.White;

    /// <summary>True for a world point under the sheet, or less than a margin above it.</summary>
    public bool Covers(Vector3 point, float margin = 0) =>
        Node.ToLocalPoint(point) is var local && local.Y < margin && Math.Abs(local.X) <= Size.X / 2 && Math.Abs(local.Z) <= Size.Y / 2;

    void IContentChecked.AfterRead(ContentValue source, ContentReader reader) => Mesh = MakeMesh();

    protected override void OnCreate() => Mesh ??= MakeMesh();

    protected override void OnEnable() => Showing<Water>.Add(this);

    protected override void OnDisable() => Showing<Water>.Remove(this);

    private Mesh MakeMesh() => Solids.Plane(Size, 1, 1).ToMesh(isFaceted: false, Color.White, Color.White, default);
}
