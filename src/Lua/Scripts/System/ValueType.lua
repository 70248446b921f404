-- Tells which Lua tables mirror engine value types (copied on assignment in C#, not shared).
ValueType = {}

local mirrored = { Vector2 = true, Vector3 = true, Vector4 = true, Quaternion = true, Color = true, Ray = true,
  Bounds = true, Plane = true, RaycastHit = true, Touch = true }

--- The value type name of a mirrored table, or nil.
function ValueType.NameOf(v)
  if type(v) ~= "table" then return nil end
  local mt = getmetatable(v)
  for name in pairs(mirrored) do
    if _G[name] == mt then return name end
  end
  return nil
end

function ValueType.IsValueType(v) return ValueType.NameOf(v) ~= nil end

--- A copy of a mirrored value (others are returned as they are).
function ValueType.Copy(v)
  if ValueType.IsValueType(v) and v.Clone then return v:Clone() end
  return v
end
