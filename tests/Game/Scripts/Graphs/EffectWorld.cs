namespace Zarn.Tests.Scripts.Graphs;

/// <summary>A state-script world that tells what can be seen and heard. All its sounds but "Step" loop.</summary>
public abstract class EffectWorld : StateScriptWorld
{
    protected const string Sparks = "ParticleSystem: {autoPlay: false, rate: 60, lifetime: 30}";

    protected EffectWorld() => Host.Spawn("""
        SoundGroupSet:
          groups:
            WispAppear: &hum {kind: SoundEffect, loop: true, layers: [{pitch: 440, length: 0.1}]}
            WispAppearLoc: *hum
            Secret_aura: *hum
            LeafShaking: *hum
            LeafShakingLoop: *hum
            LeafShakingRun: *hum
            Step: {kind: SoundEffect, layers: [{pitch: 220, length: 2}]}
        """);

    /// <summary>The nodes whose meshes are drawn.</summary>
    protected static string Shown => NamesOf<MeshRenderer>(mesh => mesh.Enabled);

    protected static string Emitting => NamesOf<ParticleSystem>(system => system.IsEmitting);

    /// <summary>The nodes whose particles are in the air.</summary>
    protected static string Sparkling => NamesOf<ParticleSystem>(system => system.Particles.Length > 0);

    /// <summary>The sounds that have begun, such as "Step@Walker", or "Step@" for one without a place.</summary>
    protected static string Heard =>
        string.Join(' ', Sound.Playing.Where(sound => sound.Time > 0).Select(sound => $"{sound.Group}@{sound.Node}"));

    protected static SceneNode Named(string name) => SceneNode.Find(name, includeInactive: true)!;

    protected static string NamesOf<T>(Func<T, bool> holds) where T : Component =>
        string.Join(' ', SceneNode.FindComponents<T>().Where(holds).Select(part => part.Name));

    /// <summary>The animator parameters among these that are set, such as triggers that no transition has used.</summary>
    protected static string SetOn(string node, params string[] parameters) =>
        string.Join(' ', parameters.Where(Named(node).Require<Animator>().GetBool));

    protected static void Reenable(Component host)
    {
        host.Enabled = false;
        host.Enabled = true;
    }

    /// <summary>Runs until something happens, and checks how long that took, to within two frames.</summary>
    protected void Expect(float after, Func<bool> happens) =>
        Assert.InRange(Host.StepUntil(happens) * HeadlessHost.FrameTime, after - 0.07f, after + 0.07f);
}
