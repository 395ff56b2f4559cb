/*
 * Lists the program's build switches as attributes on the assembly, each pairing a symbol with a
 * description that may be left out. An entry only records text in the assembly's metadata, where
 * reflection can find it; it does not define the symbol, which still has to be set in the build.
 */
using Zarn.DefineUtils;

[assembly: DeclareDefine("DEVELOPMENT_BUILD", "Turns on the behaviour of a debugging build")]
[assembly: DeclareDefine("INTERNAL_BUILD", "Turns on the behaviour of a build for internal testing")]
[assembly: DeclareDefine("ENABLE_ASSERT", "Turns assertions on outside development builds")]
[assembly: DeclareDefine("ENABLE_ERROR_CONSOLE", "Turns the on-screen error console on outside development builds")]
[assembly: DeclareDefine("ENABLE_FPS", "Turns the frame-rate counter on outside development builds")]
[assembly: DeclareDefine("DISABLE_FPS", "Turns the frame-rate counter off in development builds")]
[assembly: DeclareDefine("ENABLE_LOG_WRITER", "Writes the log to a file in the per-user data directory")]

namespace Zarn.DefineUtils;

/// <summary>Tells build tools of a build switch.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class DeclareDefineAttribute(string define, string description = "") : Attribute
{
    public string Define => define;

    public string Description => description;
}
