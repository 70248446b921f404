-- Quaternion mirrored as a Lua table {x, y, z, w}. Euler angles in degrees, applied Z, then X, then Y.
local sin, cos, asin, atan, sqrt, abs = math.sin, math.cos, math.asin, math.atan, math.sqrt, math.abs
local setmetatable = setmetatable

Quaternion = {}
Quaternion.__index = Quaternion

local function new(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 1 }, Quaternion) end
Quaternion.New = new

function Quaternion.Identity() return new(0, 0, 0, 1) end

function Quaternion:Clone() return new(self.x, self.y, self.z, self.w) end

function Quaternion.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w end

function Quaternion.AngleAxis(angle, axis)
  local n = axis:Normalized()
  local half = angle * Mathf.Deg2Rad * 0.5
  local s = sin(half)
  return new(n.x * s, n.y * s, n.z * s, cos(half))
end

function Quaternion.Euler(x, y, z)
  if type(x) == "table" then x, y, z = x.x, x.y, x.z end
  local qz = Quaternion.AngleAxis(z, Vector3.forward)
  local qx = Quaternion.AngleAxis(x, Vector3.right)
  local qy = Quaternion.AngleAxis(y, Vector3.up)
  return qy * qx * qz
end

function Quaternion:ToEulerAngles()
  local x, y, z, w = self.x, self.y, self.z, self.w
  local sx = 2 * (w * x - y * z)
  local ex = abs(sx) >= 1 and (sx > 0 and 90 or -90) or asin(sx) * Mathf.Rad2Deg
  local ey = atan(2 * (w * y + x * z), 1 - 2 * (x * x + y * y)) * Mathf.Rad2Deg
  local ez = atan(2 * (w * z + x * y), 1 - 2 * (x * x + z * z)) * Mathf.Rad2Deg
  return Vector3.New(ex % 360, ey % 360, ez % 360)
end

function Quaternion:Normalize()
  local m = sqrt(Quaternion.Dot(self, self))
  if m < 1e-8 then self.x, self.y, self.z, self.w = 0, 0, 0, 1
  else self.x, self.y, self.z, self.w = self.x / m, self.y / m, self.z / m, self.w / m end
  return self
end

function Quaternion:Inverse() return new(-self.x, -self.y, -self.z, self.w) end

function Quaternion.Angle(a, b)
  local d = Mathf.Clamp(abs(Quaternion.Dot(a, b)), 0, 1)
  return 2 * math.acos(d) * Mathf.Rad2Deg
end

function Quaternion.Slerp(a, b, t)
  t = Mathf.Clamp01(t)
  local d = Quaternion.Dot(a, b)
  if d < 0 then b, d = new(-b.x, -b.y, -b.z, -b.w), -d end
  if d > 0.9995 then
    return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t):Normalize()
  end
  local theta = math.acos(d)
  local s = sin(theta)
  local wa, wb = sin((1 - t) * theta) / s, sin(t * theta) / s
  return new(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb)
end

--- Rotates a vector: q * v.
function Quaternion:MulVec3(v)
  local p = self * new(v.x, v.y, v.z, 0) * self:Inverse()
  return Vector3.New(p.x, p.y, p.z)
end

Quaternion.__mul = function(a, b)
  if getmetatable(b) == Vector3 then return a:MulVec3(b) end
  return new(
    a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
    a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
    a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
    a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z)
end
Quaternion.__eq = function(a, b) return Quaternion.Dot(a, b) > 0.999999 end
Quaternion.__tostring = function(q) return string.format("(%.3f, %.3f, %.3f, %.3f)", q.x, q.y, q.z, q.w) end

setmetatable(Quaternion, { __call = function(_, x, y, z, w) return new(x, y, z, w) end })

Binding.valuetype("Quaternion", Quaternion)
