using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrun.Engine;

/// <summary>
/// Carries one setting over from an object to its copy. A property is read and written through delegates bound to its
/// accessors, which costs a small part of a reflected get and set and boxes nothing; a field, or a property that cannot be
/// bound so, goes through reflection.
/// </summary>
internal abstract class SettingAccess
{
    private static readonly ConcurrentDictionary<Type, SettingAccess[]> ByClass = new();

    public abstract void Copy(object source, object copy, SettingCopier copier);

    /// <summary>How each setting of a class is carried over, in the order of <see cref="SettingInfo.Of"/>.</summary>
    public static SettingAccess[] Of(Type type) =>
        ByClass.GetOrAdd(type, static type => [.. SettingInfo.Of(type).Select(setting => setting.Access)]);

    public static SettingAccess For(SettingInfo setting)
    {
        if (setting.Member is PropertyInfo { GetMethod: { } get, SetMethod: { } set, DeclaringType: { IsValueType: false } owner }
            && !owner.ContainsGenericParameters && !setting.Type.IsByRefLike && !setting.Type.IsPointer)
        {
            // A value, or a string, is carried over as it is; anything else may need copying or turning into the copy's own.
            Type kind = setting.Type.IsValueType || setting.Type == typeof(string) ? typeof(AsItIs<,>) : typeof(Copied<,>);

            // Made without arguments, since reflection compiles code of its own for a constructor that it calls with them.
            var access = (Bound)Activator.CreateInstance(kind.MakeGenericType(owner, setting.Type))!;
            if (access.TryBind(get, set))
                return access;
        }
        return new Reflected(setting);
    }

    private abstract class Bound : SettingAccess
    {
        public bool TryBind(MethodInfo get, MethodInfo set)
        {
            try
            {
                Bind(get, set);
                return true;
            }
            catch (ArgumentException)
            {
                // An accessor that a delegate cannot be bound to.
                return false;
            }
        }

        protected abstract void Bind(MethodInfo get, MethodInfo set);
    }

    private sealed class AsItIs<TOwner, TValue> : Bound
        where TOwner : class
    {
        private Func<TOwner, TValue> get = null!;
        private Action<TOwner, TValue> set = null!;

        public override void Copy(object source, object copy, SettingCopier copier) =>
            set((TOwner)copy, get((TOwner)source));

        protected override void Bind(MethodInfo get, MethodInfo set) =>
            (this.get, this.set) = (get.CreateDelegate<Func<TOwner, TValue>>(), set.CreateDelegate<Action<TOwner, TValue>>());
    }

    private sealed class Copied<TOwner, TValue> : Bound
        where TOwner : class
        where TValue : class
    {
        private Func<TOwner, TValue?> get = null!;
        private Action<TOwner, TValue?> set = null!;

        // A value's copy is of the value's own type.
        public override void Copy(object source, object copy, SettingCopier copier) =>
            set((TOwner)copy, (TValue?)copier.CopyValue(get((TOwner)source)));

        protected override void Bind(MethodInfo get, MethodInfo set) =>
            (this.get, this.set) = (get.CreateDelegate<Func<TOwner, TValue?>>(), set.CreateDelegate<Action<TOwner, TValue?>>());
    }

    private sealed class Reflected(SettingInfo setting) : SettingAccess
    {
        public override void Copy(object source, object copy, SettingCopier copier) =>
            setting.SetValue(copy, copier.CopyValue(setting.GetValue(source)));
    }
}
