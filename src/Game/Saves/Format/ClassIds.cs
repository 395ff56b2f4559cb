using System.Collections.Frozen;
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>How a record names its class. A file can name none but the classes listed here.</summary>
internal static class ClassIds
{
    public const string Key = "ClassId";

    // It holds no version, so that saves outlive updates.
    private const string ModuleIdentity = "Zarn.Game";

    private static readonly FrozenDictionary<string, Type> _classes = new[]
    {
        typeof(EntityFullModel), typeof(GenericEntityModel), typeof(ItemModel), typeof(TriggerModel), typeof(WaypointModel),
        typeof(CharModel), typeof(PlayableCharModel), typeof(PortalModel), typeof(SpawnerModel), typeof(SpecialActionModel),
        typeof(CameraBrainModel), typeof(CameraModifierModel), typeof(BaseVirtualCameraModel), typeof(VirtualCameraModel),
        typeof(BlendListCameraModel), typeof(MixingCameraModel), typeof(PlayableDirectorModel),
    }.ToFrozenDictionary(Of);

    public static string Of(Type type) => $"{type.FullName}, {ModuleIdentity}";

    public static Type? Find(string classId) => _classes.GetValueOrDefault(classId);
}
