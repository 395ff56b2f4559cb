using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>Draws the sky above the horizon. Below it, the sky is the colour that the picture was cleared to.</summary>
internal sealed class SkyPass(Gpu gpu)
{
    private const int Bands = 32;

    private readonly GpuProgram _plain = gpu.Program("sky", "PLAIN", [DrawState.Overwrite]);
    private readonly GpuProgram _rich = gpu.Program("sky", "RICH", [DrawState.Overwrite]);

    public void Draw(Camera camera, Resolution size)
    {
        if (Showing<Sky>.Latest is not { } sky) return;

        var rays = Matrix4x4.CreateScale(new Vector3(camera.Spread, 1)) * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation);
        var dip = MathF.Sin(float.DegreesToRadians(sky.Dip));
        var bottom = BandsBelowHorizon(rays, dip) * size.Height / Bands;
        if (bottom == size.Height) return;

        var isRich = QualitySettings.HasFineDetail && sky.Clouds + sky.Stars + sky.Aurora.A > 0;
        var drift = sky.DrawnMaterial().GetFloat("_Drift") * MathF.Tau;
        gpu.Set(DrawState.Overwrite);
        (isRich ? _rich : _plain).Use()
            .Set("uRays", rays)
            .Set("uTop", sky.Top)
            .Set("uAurora", sky.Aurora)
            .Set("uWeather", new Vector4(sky.Clouds, sky.Stars, drift, dip));
        gpu.Gl.Enable(EnableCap.ScissorTest);
        gpu.Gl.Scissor(0, bottom, (uint)size.Width, (uint)(size.Height - bottom));
        gpu.Cover();
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    private static int BandsBelowHorizon(Matrix4x4 rays, float dip)
    {
        for (var band = 0; band < Bands; band++)
        {
            // A dipped horizon is curved, so it may be lowest at either side or in the middle.
            for (var x = -1; x <= 1; x++)
            {
                if (Vector3.TransformNormal(new(x, 2f * (band + 1) / Bands - 1, 1), rays).Normalized().Y + dip > 0) return band;
            }
        }

        return Bands;
    }
}
