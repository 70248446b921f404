-- typeof(Class) gives the System.Type of a bound class (or of a type name); nil for anything else.
function typeof(c)
  return Binding.typeof(c)
end

--- The Lua type name, extended with mirrored value types and bound classes.
function GetTypeName(v)
  local t = type(v)
  if t == "table" then return ValueType.NameOf(v) or "table" end
  if t == "userdata" then
    local mt = getmetatable(v)
    return type(mt) == "table" and mt.__name or "userdata"
  end
  return t
end
