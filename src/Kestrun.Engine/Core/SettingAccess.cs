using System.Reflection;

namespace Kestrun.Engine;

/// <summary>
/// Carries one setting over from an object to its copy. A property is read and written through delegates bound to its
/// accessors, which costs a small part of a reflected get and set and boxes nothing; a field, or a property that cannot be
/// bound so, goes through reflection.
/// </summary>
internal abstract class SettingAccess
{
    public abstract void Copy(object source, object copy, SettingCopier copier);

    public static SettingAccess For(SettingInfo setting)
    {
        if (setting.Member is PropertyInfo { GetMethod: { } get, SetMethod: { } set, DeclaringType: { IsValueType: false } owner }
            && !owner.ContainsGenericParameters && !setting.Type.IsByRefLike && !setting.Type.IsPointer)
        {
            // A value, or a string, is carried over as it is; anything else may need copying or turning into the copy's own.
            Type kind = setting.Type.IsValueType || setting.Type == typeof(string) ? typeof(AsItIs<,>) : typeof(Copied<,>);
            try
            {
                return (SettingAccess)Activator.CreateInstance(kind.MakeGenericType(owner, setting.Type), get, set)!;
            }
            catch (TargetInvocationException failure) when (failure.InnerException is ArgumentException)
            {
                // An accessor that a delegate cannot be bound to.
            }
        }
        return new Reflected(setting);
    }

    private sealed class AsItIs<TOwner, TValue>(MethodInfo get, MethodInfo set) : SettingAccess
        where TOwner : class
    {
        private readonly Func<TOwner, TValue> get = get.CreateDelegate<Func<TOwner, TValue>>();
        private readonly Action<TOwner, TValue> set = set.CreateDelegate<Action<TOwner, TValue>>();

        public override void Copy(object source, object copy, SettingCopier copier) => set((TOwner)copy, get((TOwner)source));
    }

    private sealed class Copied<TOwner, TValue>(MethodInfo get, MethodInfo set) : SettingAccess
        where TOwner : class
        where TValue : class
    {
        private readonly Func<TOwner, TValue?> get = get.CreateDelegate<Func<TOwner, TValue?>>();
        private readonly Action<TOwner, TValue?> set = set.CreateDelegate<Action<TOwner, TValue?>>();

        // A value's copy is of the value's own type.
        public override void Copy(object source, object copy, SettingCopier copier) =>
            set((TOwner)copy, (TValue?)copier.CopyValue(get((TOwner)source)));
    }

    private sealed class Reflected(SettingInfo setting) : SettingAccess
    {
        public override void Copy(object source, object copy, SettingCopier copier) =>
            setting.SetValue(copy, copier.CopyValue(setting.GetValue(source)));
    }
}
