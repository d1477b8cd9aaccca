namespace Triform.Platform.Core;

/// <summary>How a field's value is carried into a copy.</summary>
internal enum ValueKind
{
    /// <summary>Copied as it is: numbers, enums, strings, structs without references.</summary>
    Plain,

    /// <summary>A reference: may point into the tree, or be an array, list or record of the copy's own.</summary>
    Reference,

    /// <summary>A struct with a reference somewhere inside.</summary>
    StructWithReferences,
}
