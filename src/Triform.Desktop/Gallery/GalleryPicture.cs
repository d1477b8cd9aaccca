using Triform.Desktop.Hosting;
using Triform.Platform.Core;

namespace Triform.Desktop.Gallery;

/// <summary>A picture just saved, with the engine and the window as they were when it was drawn.</summary>
public sealed record GalleryPicture(string File, string Path, Engine Engine, WindowRunner Runner);
