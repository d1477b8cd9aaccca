/*
 * Connects a clip track to the scene object it animates, so that playing it needs no further
 * searching. Bind walks the track's path down from the root, finds the component that holds the
 * property and returns a binding, or null with a reason. Apply then writes a sampled value,
 * unpacking the four floats according to the property. The two must agree: the component Apply
 * uses for a property is the one Bind has checked to be there.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Platform.Animation;

/// <summary>Where one track of a clip writes under one controller: the target object and the part of it the property lives on.</summary>
internal sealed class TrackBinding
{
    private readonly SceneObject target;
    private readonly ClipProperty property;
    /// <summary>
    /// Which of these four are set depends on the property: none for position, rotation and scale,
    /// the rect for RectOffset, the image (also held as element) for Fill, the element for Alpha,
    /// and the element or the material for Color.
    /// </summary>
    private readonly UiElement? element;
    private readonly UiImage? image;
    private readonly UiRect? rect;
    private readonly Material? material;

    private TrackBinding(SceneObject target, ClipProperty property, UiElement? element, UiImage? image, UiRect? rect, Material? material)
    {
        this.target = target;
        this.property = property;
        this.element = element;
        this.image = image;
        this.rect = rect;
        this.material = material;
    }

    /// <summary>The binding, or null with <paramref name="missing"/> saying what the target lacks.</summary>
    public static TrackBinding? Bind(SceneObject root, ClipTrack track, out string missing)
    {
        var o = root;
        // An empty path has no parts, so the loop is skipped and the root itself is the target.
        var parts = track.PathParts;
        for (int i = 0; i < parts.Length; i++)
        {
            o = Child(o, parts[i]);
            if (o == null)
            {
                missing = $"no child '{parts[i]}' on the way to '{track.Path}'";
                return null;
            }
        }
        missing = "";
        switch (track.Property)
        {
            case ClipProperty.Position or ClipProperty.Rotation or ClipProperty.Scale:
                return new TrackBinding(o, track.Property, null, null, null, null);
            case ClipProperty.Fill:
                var image = o.GetComponent<UiImage>();
                if (image != null) return new TrackBinding(o, track.Property, image, image, null, null);
                missing = "no image to fill";
                return null;
            case ClipProperty.RectOffset:
                var rect = o.GetComponent<UiRect>();
                if (rect != null) return new TrackBinding(o, track.Property, null, null, rect, null);
                missing = "no rect";
                return null;
        }
        // Color and Alpha are the cases left here. A UI element wins over a mesh renderer, and a
        // renderer is looked up for Color alone, so an Alpha binding always has an element.
        var element = o.GetComponent<UiElement>();
        if (element != null) return new TrackBinding(o, track.Property, element, null, null, null);
        var renderer = track.Property == ClipProperty.Color ? o.GetComponent<MeshRenderer>() : null;
        if (renderer != null) return new TrackBinding(o, track.Property, null, null, null, OwnMaterial(renderer));
        missing = track.Property == ClipProperty.Color ? "no image, label or mesh renderer" : "no image or label";
        return null;
    }

    public void Apply(Vector4 v)
    {
        // A binding can outlive its target, so writes to a destroyed object are skipped.
        if (target.IsDestroyed) return;
        var t = target.Transform;
        switch (property)
        {
            case ClipProperty.Position:
                t.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipProperty.Rotation:
                // Interpolating in floats can leave the length slightly off 1, and a rotation
                // needs a unit quaternion.
                t.LocalRotation = Quaternion.Normalize(ClipTrack.ToQuaternion(v));
                break;
            case ClipProperty.Scale:
                t.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipProperty.Color:
                var c = new Rgba(v.X, v.Y, v.Z, v.W);
                if (element != null) element.Color = c;
                else material!.Color = c;
                break;
            case ClipProperty.Alpha:
                // Reads the present colour and replaces just its alpha. A Color track on the same
                // element writes alpha as well, so the one applied later decides it.
                element!.Color = element.Color with { A = v.X };
                break;
            case ClipProperty.Fill:
                image!.FillAmount = v.X;
                break;
            case ClipProperty.RectOffset:
                rect!.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
        }
    }

    /// <summary>
    /// Looks at direct children only and takes the first whose name matches exactly, case included;
    /// among siblings of one name the later ones are not reached.
    /// </summary>
    private static SceneObject? Child(SceneObject o, string name)
    {
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
        }
        return null;
    }

    /// <summary>Materials are shared by reference; a renderer whose colour is animated gets a copy, so the others keep theirs.</summary>
    private static Material OwnMaterial(MeshRenderer renderer)
    {
        // Runs while binding, so the renderer has its copy before the first Apply. A property
        // added to Material must be copied here too, or an animated renderer would lose it.
        var shared = renderer.Material;
        var own = shared == null
            ? new Material { Name = "animated" }
            : new Material(shared.Name, shared.Color, shared.MainTexture, shared.Tiling) { Emission = shared.Emission };
        renderer.Material = own;
        return own;
    }
}
