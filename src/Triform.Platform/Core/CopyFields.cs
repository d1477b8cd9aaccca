namespace Triform.Platform.Core;

/// <summary>Copies a chosen set of fields from one object to another of the same type.</summary>
internal delegate void CopyFields(object from, object to, ReuseMap map);
