using System.Reflection;
using System.Reflection.Emit;

namespace JusticeRoad.StartProfile;

/// <summary>The compiler's profile format: an assembly whose global method AssemblyDictionary
/// names, per group, the assemblies the group belongs to and the group's method; the group's
/// method loads a token of each method to compile and drops it. The group belongs to the game's
/// assembly alone, since only what is compiled into it counts.</summary>
static class ProfileFile
{
    public static void Write(List<MethodBase> methods, string gameAssembly, string path)
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName("StartProfile"), typeof(object).Assembly);
        ModuleBuilder module = assembly.DefineDynamicModule("StartProfile");
        MethodBuilder group = module.DefineGlobalMethod("Assemblies_" + gameAssembly, MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes);
        ILGenerator il = group.GetILGenerator();
        foreach (MethodBase m in methods)
        {
            if (m is MethodInfo method) il.Emit(OpCodes.Ldtoken, method);
            else il.Emit(OpCodes.Ldtoken, module.GetMethodMetadataToken((ConstructorInfo)m));
            il.Emit(OpCodes.Pop);
        }
        il.Emit(OpCodes.Ret);
        MethodBuilder dictionary = module.DefineGlobalMethod("AssemblyDictionary", MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes);
        ILGenerator d = dictionary.GetILGenerator();
        d.Emit(OpCodes.Ldstr, gameAssembly + ";");
        d.Emit(OpCodes.Ldtoken, group);
        d.Emit(OpCodes.Pop);
        d.Emit(OpCodes.Ret);
        module.CreateGlobalFunctions();
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        string part = path + ".part";
        assembly.Save(part);
        File.Move(part, path, overwrite: true);
    }
}
