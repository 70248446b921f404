using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lua.Binding;

/// <summary>Zero-based element access on managed arrays from Lua (<c>arr[0]</c>, <c>arr[0] = v</c>).</summary>
internal static unsafe class ArrayIndexer
{
    private static readonly LuaTypeDeclarations s_declarations = Declarations();

    /// <summary>Adds the indexers to the array class when it is built, if the state binds it.</summary>
    public static void Register(LuaState state) => state.Types.Declare(s_declarations);

    private static LuaTypeDeclarations Declarations()
    {
        var declarations = new LuaTypeDeclarations();
        declarations.AddExtensions([typeof(Array)], &Build);
        return declarations;
    }

    private static void Build(LuaState state)
    {
        var array = LuaClassRegistration.Extend(state, typeof(Array));
        array.AddIndexGetter(&Get, numericKeys: true);
        array.AddIndexSetter(&Set, numericKeys: true);
        array.End();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Get(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var array = LuaMarshal.ToSelf<Array>(L, 1);
            LuaMarshal.PushAny(L, array.GetValue(LuaMarshal.ToInt32(L, 2)));
            return 1;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "System.Array[]");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Set(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var array = LuaMarshal.ToSelf<Array>(L, 1);
            var element = array.GetType().GetElementType()!;
            array.SetValue(LuaMarshal.ToType(L, 3, element), LuaMarshal.ToInt32(L, 2));
            return 0;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "System.Array[]");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
