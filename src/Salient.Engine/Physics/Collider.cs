namespace Salient.Engine;

/// <summary>A shape that physics queries find by its node's layer. It follows its node at once; disabling it hides it.</summary>
public abstract class Collider : Component
{
    /// <summary>The box along the world's axes that holds the shape.</summary>
    public abstract Bounds WorldBounds { get; }

    internal ColliderIndex.Filing Filing;

    /// <summary>How far along a unit direction the shape is entered; nothing when it is missed or holds the origin.</summary>
    internal abstract float? Intersect(Vector3 origin, Vector3 direction, float length);

    internal abstract bool Touches(Vector3 center, float radius);

    internal override void OnMoved()
    {
        if (IsCreated)
            ColliderIndex.Refile(this);
    }

    protected override void OnCreate() => ColliderIndex.Refile(this);

    protected override void OnDestroy() => ColliderIndex.Refile(this);
}
