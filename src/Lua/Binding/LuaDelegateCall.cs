/*
 * Runs a managed delegate when Lua code calls it like a function. LuaClassRegistration installs
 * Handler as the __call entry of delegate classes, so Call finds the delegate in slot 1 and its
 * arguments from slot 2 on. Exceptions end in LuaCallback.Fail, since none may cross the unmanaged
 * boundary.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// The call handler of managed delegates in Lua: <c>f(1, "a")</c> converts each argument to its parameter type,
/// invokes the delegate and returns its result. Missing trailing arguments take their defaults.
/// </summary>
internal static unsafe class LuaDelegateCall
{
    /// <summary>
    /// The Invoke method of each concrete delegate type; concurrent because the static cache is
    /// shared between states.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo> s_invokes = new();

    public static delegate* unmanaged[Cdecl]<IntPtr, int> Handler => &Call;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Call(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var target = LuaMarshal.ToSelf<Delegate>(L, 1);
            var invoke = s_invokes.GetOrAdd(target.GetType(), static t => t.GetMethod("Invoke")!);
            var parameters = invoke.GetParameters();
            // Slot 1 is the delegate: for f(1, "a") the top is 3 and count is 2.
            var count = LuaApi.GetTop(L) - 1;
            var args = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                var parameter = parameters[i];
                if (parameter.ParameterType.IsByRef) throw new NotSupportedException($"{parameter.Name} is passed by reference");
                // A missing argument without a default reads as none: null for reference and
                // nullable types, an error for other value types.
                args[i] = i >= count && parameter.HasDefaultValue ? parameter.DefaultValue : LuaMarshal.ToType(L, i + 2, parameter.ParameterType);
            }
            object? result;
            try
            {
                result = target.DynamicInvoke(args);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                // Lua gets the delegate's own message, not the reflection wrapper's. The throw
                // below is never reached but tells the compiler that result is assigned.
                ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
            if (invoke.ReturnType == typeof(void)) return 0;
            LuaMarshal.PushAny(L, result);
            return 1;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "delegate call");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
