/*
 * Loads the lighting program, looks up its uniform locations once, and uploads values to them.
 * SetFrame comes first in a frame: it sends the lights, eye and fog and puts the per-draw values
 * at known defaults. SetLocalCount, SetSurface and SetMeshUv then change those values between
 * draws, and each remembers what it last sent to skip repeats. That memory holds only while these
 * uniforms are written through this class alone.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>The lighting shader on the GPU and the uniforms set once a frame or once a draw.</summary>
public sealed class LambertShader : IDisposable
{
    private readonly int sunDir, sunColor, ambient, localCount, localPos, localColor, localRange, localDir, localCone;
    private readonly int eyePos, fogColor, fogDistance, tiling, emission, meshUv;
    /// <summary>
    /// NaN is unequal to every number, itself included, so the first comparison always uploads.
    /// </summary>
    private float lastTiling = float.NaN, lastEmission = float.NaN;
    private int lastLocalCount = -1;
    /// <summary>
    /// Neither 0 nor 1, so the first SetMeshUv call uploads.
    /// </summary>
    private int lastMeshUv = -1;

    public LambertShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LambertShaderSource.Vertex, LambertShaderSource.Fragment);
        sunDir = Loc("sunDir");
        sunColor = Loc("sunColor");
        ambient = Loc("ambient");
        localCount = Loc("localCount");
        localPos = Loc("localPos");
        localColor = Loc("localColor");
        localRange = Loc("localRange");
        localDir = Loc("localDir");
        localCone = Loc("localCone");
        eyePos = Loc("eyePos");
        fogColor = Loc("fogColor");
        fogDistance = Loc("fogDistance");
        tiling = Loc("tiling");
        emission = Loc("emission");
        meshUv = Loc("meshUv");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program; Raylib then falls back to its own.</summary>
    public bool Valid => Raylib.IsShaderValid(Shader);

    public void SetFrame(LightSelection lights, RenderEnvironment env, Vector3 eyeGl)
    {
        Raylib.SetShaderValue(Shader, sunDir, lights.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lights.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, Rgb(env.Ambient), ShaderUniformDataType.Vec3);
        // Forgetting the last count forces an upload even when the number of lights is the same as
        // before.
        lastLocalCount = -1;
        SetLocalCount(lights.LocalCount);
        // With no local lights one slot is still sent, so the spans are never empty; the shader
        // ignores its contents because its loop stops at localCount, which is 0.
        int n = Math.Max(1, lights.LocalCount);
        Raylib.SetShaderValueV(Shader, localPos, lights.Positions.AsSpan(0, n), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, localColor, lights.Colors.AsSpan(0, n), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, localRange, lights.Ranges.AsSpan(0, n), ShaderUniformDataType.Float, n);
        Raylib.SetShaderValueV(Shader, localDir, lights.Directions.AsSpan(0, n), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, localCone, lights.ConeCosines.AsSpan(0, n), ShaderUniformDataType.Float, n);
        Raylib.SetShaderValue(Shader, eyePos, eyeGl, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(env.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDistance, env.FogDistance, ShaderUniformDataType.Float);
        // Resetting the memory makes the SetSurface call below send both values, so a frame starts
        // at one repeat per metre and no emission whatever the last draw left.
        lastTiling = lastEmission = float.NaN;
        SetSurface(1f, 0f);
        lastMeshUv = -1;
        SetMeshUv(false);
    }

    /// <summary>How many of the frame's local lights the next draws use; skipped when unchanged.</summary>
    public void SetLocalCount(int count)
    {
        if (count == lastLocalCount) return;
        lastLocalCount = count;
        Raylib.SetShaderValue(Shader, localCount, count, ShaderUniformDataType.Int);
    }

    /// <summary>Per-material values; skipped when they did not change since the last draw.</summary>
    public void SetSurface(float tilingPerMetre, float emissionAmount)
    {
        // Tiling and emission are compared separately, so a material that differs only in emission
        // costs one upload.
        if (tilingPerMetre != lastTiling)
        {
            lastTiling = tilingPerMetre;
            Raylib.SetShaderValue(Shader, tiling, tilingPerMetre, ShaderUniformDataType.Float);
        }
        if (emissionAmount != lastEmission)
        {
            lastEmission = emissionAmount;
            Raylib.SetShaderValue(Shader, emission, emissionAmount, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Whether the next draws take texture coordinates from the mesh (baked batches) or project them.</summary>
    public void SetMeshUv(bool fromMesh)
    {
        int value = fromMesh ? 1 : 0;
        if (value == lastMeshUv) return;
        lastMeshUv = value;
        // Sent as a float because the shader declares meshUv as one and tests it against 0.5.
        Raylib.SetShaderValue(Shader, meshUv, (float)value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Materials made by MaterialBank hold this same shader, so they must not be drawn with
    /// afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(Rgba c) => new(c.R, c.G, c.B);

    /// <summary>
    /// A name that is not an active uniform in the program gives -1, and uploads to that location
    /// have no effect.
    /// </summary>
    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
}
