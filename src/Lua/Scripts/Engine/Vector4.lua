-- Vector4 mirrored as a Lua table {x, y, z, w}.
local sqrt, setmetatable = math.sqrt, setmetatable

Vector4 = {}
Vector4.__index = Vector4

local function new(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 0 }, Vector4) end
Vector4.New = new

function Vector4:Set(x, y, z, w) self.x, self.y, self.z, self.w = x or 0, y or 0, z or 0, w or 0 return self end
function Vector4:Clone() return new(self.x, self.y, self.z, self.w) end
function Vector4:Get() return self.x, self.y, self.z, self.w end
function Vector4.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w end
function Vector4:SqrMagnitude() return Vector4.Dot(self, self) end
function Vector4:Magnitude() return sqrt(Vector4.Dot(self, self)) end

function Vector4.Lerp(a, b, t)
  t = Mathf.Clamp01(t)
  return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t)
end

Vector4.__add = function(a, b) return new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w) end
Vector4.__sub = function(a, b) return new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w) end
Vector4.__mul = function(a, s) return new(a.x * s, a.y * s, a.z * s, a.w * s) end
Vector4.__div = function(a, s) return new(a.x / s, a.y / s, a.z / s, a.w / s) end
Vector4.__eq = function(a, b) return (a - b):SqrMagnitude() < 1e-10 end
Vector4.__tostring = function(v) return string.format("(%.2f, %.2f, %.2f, %.2f)", v.x, v.y, v.z, v.w) end

setmetatable(Vector4, { __call = function(_, x, y, z, w) return new(x, y, z, w) end })
Vector4.zero = function() return new(0, 0, 0, 0) end

Binding.valuetype("Vector4", Vector4)
