using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;

namespace Triform.Game.combat;

/// <summary>
/// Flies one projectile or missile of the player's weapon from its muzzle to its target in the physics step,
/// casting a ray ahead of each step, and reports what it hit to the effect settings above it, whose report runs
/// the shared hit handler. The settings belong to the effects package; this only reads them.
/// </summary>
public partial class ProjectileCollisionBehaviour : Component
{
    public float RandomMoveRadius;
    public float RandomMoveSpeed;
    public float RandomRange;
    public RandomMoveCoordinates RandomMoveCoordinates;
    public SceneObject? EffectOnHitObject;
    public SceneObject? GoLight;
    public Curve Acceleration = new();
    public float AcceleraionTime = 1f;
    public bool IsCenterLightPosition;
    public bool IsLookAt;
    public bool AttachAfterCollision;
    public bool IsRootMove = true;
    public bool IsLocalSpaceRandomMove;
    public bool IsDeviation;
    public bool SendCollisionMessage = true;
    public bool ResetParentPositionOnDisable;

    public EffectSettings? effectSettings;
    public Transform? tRoot;
    public Transform? tTarget;
    public Transform? t;
    public Transform? tLight;
    public Vector3 forwardDirection;
    public Vector3 startPosition;
    public Vector3 startParentPosition;
    public RayHit hit;
    public Vector3 smootRandomPos;
    public Vector3 oldSmootRandomPos;
    public float deltaSpeed;
    public float startTime;
    public float randomSpeed;
    public float randomRadiusX;
    public float randomRadiusY;
    public int randomDirection1;
    public int randomDirection2;
    public int randomDirection3;
    public bool onCollision;
    public bool isInitializedOnStart;
    public Vector3 randomTargetOffsetXZVector;
    public bool frameDroped;

    public const string NoSettingsMessage = "Prefab root or children have not script \"PrefabSettings\"";
    public const string NoAimMessage = "You must setup the the target or the motion vector";

    /// <summary>A straight flight's end point is never lower than this: shots at the feet go over the ground.</summary>
    public const float LowestEndHeight = 2f;
    public const float RaisedEndHeight = 5f;

    // Reports are handed out one at a time and the handlers keep nothing, so a single record serves every
    // projectile; one made while it is in use (a report from inside a report) is simply a new one.
    private static CollisionInfo? spareInfo;

    protected override void OnStarted()
    {
        t = Transform;
        GetEffectSettingsComponent(t);
        if (effectSettings == null) return;
        if (!IsRootMove && t.Parent != null) startParentPosition = t.Parent.Position;
        if (GoLight != null) tLight = GoLight.Transform;
        InitializeDefault();
        isInitializedOnStart = true;
    }

    protected override void OnEnabled()
    {
        // The package may switch a projectile off and on: each time on is a new flight from where it is.
        if (isInitializedOnStart && effectSettings != null) InitializeDefault();
    }

    protected override void OnDisabled()
    {
        if (ResetParentPositionOnDisable && isInitializedOnStart && !IsRootMove && t?.Parent != null) t.Parent.Position = startParentPosition;
    }

    /// <summary>
    /// The nearest effect settings above: on the parent or below it, then on each ancestor in turn. The package's
    /// own flight is switched off there, since two flights of one projectile would each move it every step.
    /// </summary>
    public void GetEffectSettingsComponent(Transform tr)
    {
        effectSettings = null;
        for (var p = tr.Object.Parent; p != null; p = p.Parent)
        {
            var found = p.GetComponentInChildren<EffectSettings>(includeInactive: true);
            if (found == null) continue;
            effectSettings = found;
            var flight = found.Object.GetComponentInChildren<EffectFlight>(includeInactive: true);
            if (flight != null) flight.Enabled = false;
            return;
        }
        Log.Error(NoSettingsMessage);
    }

    public void InitializeDefault()
    {
        var s = effectSettings!;
        frameDroped = false;
        hit = default;
        smootRandomPos = Vector3.Zero;
        oldSmootRandomPos = Vector3.Zero;
        deltaSpeed = 0f;
        startTime = 0f;
        randomSpeed = 0f;
        randomRadiusX = 0f;
        randomRadiusY = 0f;
        randomDirection1 = 0;
        randomDirection2 = 0;
        randomDirection3 = 0;
        onCollision = false;

        // Settings are only ever found from the parent up, so a parent is there to move.
        tRoot = IsRootMove ? s.Transform : Transform.Parent!;
        startPosition = tRoot.Position;
        if (Present(s.Target)) tTarget = s.Target!.Transform;
        else if (!s.UseMoveVector) Log.Error(NoAimMessage);

        if (s.EffectRadius > 0.001f)
        {
            var c = Random.InsideUnitCircle * s.EffectRadius;
            randomTargetOffsetXZVector = new Vector3(c.X, 0f, c.Y);
        }
        else
        {
            randomTargetOffsetXZVector = Vector3.Zero;
        }

        bool aimed = false;
        if (s.UseMoveVector)
        {
            forwardDirection = tRoot.Position + s.MoveVector * s.MoveDistance;
            aimed = true;
        }
        else if (tTarget != null)
        {
            var to = tTarget.Position + randomTargetOffsetXZVector - tRoot.Position;
            forwardDirection = tRoot.Position + Mathx.NormalizeOrZero(to) * s.MoveDistance;
            GetTargetHit();
            aimed = true;
        }
        if (aimed && forwardDirection.Y <= LowestEndHeight) forwardDirection.Y = RaisedEndHeight;

        if (IsLookAt)
        {
            if (s.UseMoveVector) Face(tRoot, forwardDirection);
            else if (tTarget != null) Face(tRoot, tTarget.Position);
        }
        InitRandomVariables();
    }

    /// <summary>The hit expected on the target itself, which the sway with deviation closes in on.</summary>
    public void GetTargetHit()
    {
        if (tTarget == null || tRoot == null || effectSettings == null) return;
        var collider = tTarget.Object.GetComponentInChildren<Collider>();
        if (collider == null) return;
        var dir = Mathx.NormalizeOrZero(tTarget.Position + randomTargetOffsetXZVector - tRoot.Position);
        if (dir == Vector3.Zero) return;
        if (collider.Raycast(tRoot.Position, dir, out var expected, effectSettings.MoveDistance)) hit = expected;
    }

    public void CollisionEnter()
    {
        var struck = hit.Object;
        if (EffectOnHitObject != null && struck != null)
        {
            // On the struck thing's look if it has one, so the sparks go with it; on the thing itself otherwise.
            var renderer = struck.GetComponentInChildren<Triform.Platform.Rendering.MeshRenderer>();
            var holder = renderer != null ? renderer.Object : struck;
            var effect = Spawn(EffectOnHitObject, hit.Point, Quaternion.Identity);
            effect.SetParent(holder, keepWorld: false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.GetComponent<HitMaterial>()?.UpdateMaterial(hit);
        }
        if (AttachAfterCollision && tRoot != null) tRoot.Object.SetParent(struck);
        if (SendCollisionMessage && effectSettings != null)
        {
            var info = spareInfo ?? new CollisionInfo();
            spareInfo = null;
            info.Hit = hit;
            effectSettings.ReportCollision(info);
            var shield = struck?.GetComponent<EffectShield>();
            shield?.ReactToCollision(info);
            info.Hit = default;
            spareInfo = info;
        }
        onCollision = true;
    }

    private static void Face(Transform tr, Vector3 point)
    {
        var d = point - tr.Position;
        if (d.LengthSquared() > 1e-8f) tr.Rotation = Mathx.LookRotation(d);
    }
}
