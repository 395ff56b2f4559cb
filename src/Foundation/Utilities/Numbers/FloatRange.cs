/*
 * Holds two floats in ascending order, with interpolation, random picks, tests and a text form.
 * Parse and ReadXml both go through the constructor that sorts the bounds, so the tests need no
 * ordering of their own. ReadXml changes an existing object, and with it the hash code, so don't
 * read into a range that serves as a key.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;
using Zarn.Generic.Extensions;

namespace Zarn.Generic;

/// <summary>A closed interval, whose bounds may be given in either order.</summary>
public sealed class FloatRange(float lower, float upper) : IXmlSerializable, IEquatable<FloatRange>
{
    [Authored] private float _lower = Math.Min(lower, upper);
    [Authored] private float _upper = Math.Max(lower, upper);

    public FloatRange() : this(0, 0) { }

    public FloatRange(FloatRange r) : this(r._lower, r._upper) { }

    public float Lower => _lower;

    public float Upper => _upper;

    public float Middle => (_lower + _upper) * 0.5f;

    public float Distance => _upper - _lower;

    /// <summary>
    /// This is object.Equals, which takes null on either side before it calls the override.
    /// </summary>
    public static bool operator ==(FloatRange? a, FloatRange? b) => Equals(a, b);

    public static bool operator !=(FloatRange? a, FloatRange? b) => !Equals(a, b);

    /// <summary>Reads "(1.5;3)", "1,5-3" or a single number.</summary>
    public static FloatRange Parse(string str)
    {
        var (first, second) = Generic.Parse.SplitRange(str);
        return new FloatRange(Generic.Parse.ToFloat(first), Generic.Parse.ToFloat(second));
    }

    /// <summary>The fraction is not limited.</summary>
    public float Lerp(float t) => _lower + Distance * t;

    public float GetRandom() => GetRandom(RandomUtils.Random);

    public float GetRandom(Random random) => _lower == _upper ? _lower : random.Range(_lower, _upper);

    public bool Contains(float v) => _lower <= v && v <= _upper;

    /// <summary>Ranges that only touch intersect too.</summary>
    public bool Intersect(FloatRange range) => _upper >= range._lower && range._upper >= _lower;

    public float Clamp(float v) => MathUtils.Clamp(v, _lower, _upper);

    public bool Equals(FloatRange? other) => other is not null && _lower == other._lower && _upper == other._upper;

    public override bool Equals(object? obj) => Equals(obj as FloatRange);

    /// <summary>
    /// Drops the fractions: (1.2;3.7) and (1.9;3.1) both give 1 ^ 3 = 2, and Equals tells them
    /// apart.
    /// </summary>
    public override int GetHashCode() => (int)_lower ^ (int)_upper;

    /// <summary>
    /// The semicolon keeps a minus sign from being taken for the separator, so (-2;3) can be read
    /// back. Seven digits may round a bound.
    /// </summary>
    public override string ToString() => $"({_lower:G7};{_upper:G7})";

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader)
    {
        // A text that fails to parse throws here, before either bound changes.
        var range = Parse(reader.ReadElementContentAsString());
        (_lower, _upper) = (range._lower, range._upper);
    }

    public void WriteXml(XmlWriter writer) => writer.WriteString(ToString());
}
