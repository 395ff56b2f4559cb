/*
 * Serves text assets through IFileReader by wrapping their text in a StringReader; for a missing
 * asset TryOpenFile gives null, which OpenFile turns into an exception.
 */
using System.IO;
using Zarn.Generic;

namespace Zarn.Engine;

/// <summary>Opens text assets as if they were files.</summary>
public sealed class ResourceReader : IFileReader
{
    public TextReader? TryOpenFile(string filename) => Assets.Load<TextAsset>(filename) is { } asset ? new StringReader(asset.Text) : null;

    public TextReader OpenFile(string filename) =>
        TryOpenFile(filename) ?? throw new FileNotFoundException($"Text Asset didn't load properly! {filename}");
}
