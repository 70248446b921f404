-- Reflection binding flags as numbers, combinable with |.
System = System or {}
System.Reflection = System.Reflection or {}
System.Reflection.BindingFlags = {
  Default = 0,
  IgnoreCase = 1,
  DeclaredOnly = 2,
  Instance = 4,
  Static = 8,
  Public = 16,
  NonPublic = 32,
  FlattenHierarchy = 64,
  InvokeMethod = 256,
  CreateInstance = 512,
  GetField = 1024,
  SetField = 2048,
  GetProperty = 4096,
  SetProperty = 8192,
}
BindingFlags = System.Reflection.BindingFlags

function BindingFlags.Has(flags, flag) return (flags & flag) == flag end
