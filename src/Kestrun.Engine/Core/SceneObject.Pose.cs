namespace Kestrun.Engine;

// Space is left-handed: x right, y up, z forward. Angles are degrees.
public sealed partial class SceneObject
{
    private Vector3 offset;
    private Vector2 origin;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool worldMatrixIsStale = true;

    /// <summary>The point in the parent's space that <see cref="Offset"/> counts from: a widget's anchor, else zero.</summary>
    public Vector2 Origin
    {
        get => origin;
        set => SetPose(ref origin, value);
    }

    /// <summary>The position measured from <see cref="Origin"/>; it is what stays when the origin moves.</summary>
    public Vector3 Offset
    {
        get => offset;
        set => SetPose(ref offset, value);
    }

    public Vector3 LocalPosition
    {
        get => offset + new Vector3(origin, 0);
        set => Offset = value - new Vector3(origin, 0);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetPose(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }

    /// <inheritdoc cref="Rotations.ToEuler"/>
    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <inheritdoc cref="Rotations.ToEuler"/>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scales from the root down, multiplied; inexact for a rotated child of an unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set
        {
            Vector3 inherited = Parent?.WorldScale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = value / inherited;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.X *= localScale.X;
            matrix.Y *= localScale.Y;
            matrix.Z *= localScale.Z;
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    /// <summary>Takes row vectors from this object's space to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldMatrixIsStale)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldMatrixIsStale = false;
            }
            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; zero when the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Moves the object along its own axes.</summary>
    public void Translate(Vector3 distance) => Position += Vector3.Transform(distance, Rotation);

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(eulerAngles));

    /// <summary>Turns the object's +z toward a world point. Its own position changes nothing.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        Vector3 direction = worldPoint - Position;
        if (direction != Vector3.Zero)
            Rotation = Rotations.Look(direction);
    }

    private void SetPose<T>(ref T part, T value) where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidatePose();
    }

    private void InvalidatePose()
    {
        // Reading a matrix refreshes its ancestors', so everything below a stale one is stale already.
        if (worldMatrixIsStale)
            return;
        worldMatrixIsStale = true;
        foreach (SceneObject child in children)
            child.InvalidatePose();
    }
}
