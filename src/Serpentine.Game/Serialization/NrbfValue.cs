namespace Serpentine.Game.Serialization;

/// <summary>One member value as the record writer lays it out; the kind decides the member's declared type.</summary>
public abstract record NrbfValue;

public sealed record NrbfInt32(int Value) : NrbfValue
{
    // squares, dice and seats: the small numbers a match saves after every move are made once
    static readonly NrbfInt32[] Small = [.. Enumerable.Range(0, 128).Select(v => new NrbfInt32(v))];

    public static NrbfInt32 Of(int value) => (uint)value < (uint)Small.Length ? Small[value] : new(value);
}

public sealed record NrbfBoolean(bool Value) : NrbfValue
{
    static readonly NrbfBoolean True = new(true);
    static readonly NrbfBoolean False = new(false);

    public static NrbfBoolean Of(bool value) => value ? True : False;
}

public sealed record NrbfString(string? Value) : NrbfValue;

public sealed record NrbfInt32Array(int[]? Value) : NrbfValue;

/// <summary>A rectangular two-dimensional Int32 array, stored row by row.</summary>
public sealed record NrbfInt32Grid(int[,]? Value) : NrbfValue;

public sealed record NrbfStringArray(string?[]? Value) : NrbfValue;

/// <summary>An enumeration value of the named enumeration type of our library.</summary>
public sealed record NrbfEnum(string TypeName, int Value) : NrbfValue;

/// <summary>An array of values of the named enumeration type of our library.</summary>
public sealed record NrbfEnumArray(string TypeName, int[]? Values) : NrbfValue;

/// <summary>An object of the named class of our library.</summary>
public sealed record NrbfObject(string TypeName, NrbfClass? Value) : NrbfValue;

/// <summary>A generic list of objects of the named class of our library; capacity is the length of its backing array.</summary>
public sealed record NrbfList(string ElementTypeName, IReadOnlyList<NrbfClass?>? Items, int Capacity) : NrbfValue;

/// <summary>One object: its class name and its members in declaration order.</summary>
public sealed record NrbfClass(string TypeName, params (string Name, NrbfValue Value)[] Members);
