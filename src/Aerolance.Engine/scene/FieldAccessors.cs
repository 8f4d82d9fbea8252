/*
 * Emits a small IL method on each call that casts the untyped target, loads or stores the given
 * field and converts between object and the field's type; nothing is cached here, so callers must
 * keep the delegate.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Aerolance.Engine;

/// <summary>Compiled field reads and writes, made once per field, so copying trees needs no reflection.</summary>
internal static class FieldAccessors
{
    public static Func<object, object?> Getter(FieldInfo field)
    {
        // Without skipVisibility the emitted code could not reach private fields.
        var method = new DynamicMethod("get_" + field.Name, typeof(object), [typeof(object)], typeof(FieldAccessors).Module,
            skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        EmitTarget(il, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
        if (field.FieldType.IsValueType) il.Emit(OpCodes.Box, field.FieldType);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object?>>();
    }

    /// <summary>Writes read-only fields too: copies get their own lists and records.</summary>
    public static Action<object, object?> Setter(FieldInfo field)
    {
        var method = new DynamicMethod("set_" + field.Name, null, [typeof(object), typeof(object)],
            typeof(FieldAccessors).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        EmitTarget(il, field.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        // Null passes the cast for a reference field, but unboxing it into a non-nullable value
        // field such as an int throws.
        il.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object?>>();
    }

    /// <summary>
    /// Unbox yields a pointer into the box, not a copy, so a setter changes the caller's boxed
    /// struct in place.
    /// </summary>
    private static void EmitTarget(ILGenerator il, Type declaring) =>
        il.Emit(declaring.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, declaring);
}
