-- Vector3 mirrored as a Lua table {x, y, z}; C# Vector3 values arrive with this metatable.
local sqrt, acos, min, max = math.sqrt, math.acos, math.min, math.max
local rawget, setmetatable = rawget, setmetatable

Vector3 = {}
Vector3.__index = Vector3

local function new(x, y, z) return setmetatable({ x = x or 0, y = y or 0, z = z or 0 }, Vector3) end
Vector3.New = new

function Vector3:Set(x, y, z) self.x, self.y, self.z = x or 0, y or 0, z or 0 return self end
function Vector3:Clone() return new(self.x, self.y, self.z) end
function Vector3:Get() return self.x, self.y, self.z end
function Vector3:SqrMagnitude() return self.x * self.x + self.y * self.y + self.z * self.z end
function Vector3:Magnitude() return sqrt(self:SqrMagnitude()) end

function Vector3:Normalize()
  local m = self:Magnitude()
  if m > 1e-5 then self.x, self.y, self.z = self.x / m, self.y / m, self.z / m
  else self.x, self.y, self.z = 0, 0, 0 end
  return self
end

function Vector3:Normalized() return self:Clone():Normalize() end

function Vector3.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z end

function Vector3.Cross(a, b)
  return new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x)
end

function Vector3.Distance(a, b) return (a - b):Magnitude() end

function Vector3.Lerp(a, b, t)
  t = Mathf.Clamp01(t)
  return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t)
end

function Vector3.Angle(a, b)
  local d = a:Magnitude() * b:Magnitude()
  if d < 1e-15 then return 0 end
  return acos(Mathf.Clamp(Vector3.Dot(a, b) / d, -1, 1)) * Mathf.Rad2Deg
end

function Vector3.Scale(a, b) return new(a.x * b.x, a.y * b.y, a.z * b.z) end
function Vector3.Max(a, b) return new(max(a.x, b.x), max(a.y, b.y), max(a.z, b.z)) end
function Vector3.Min(a, b) return new(min(a.x, b.x), min(a.y, b.y), min(a.z, b.z)) end

function Vector3.MoveTowards(current, target, maxDelta)
  local delta = target - current
  local m = delta:Magnitude()
  if m <= maxDelta or m == 0 then return target:Clone() end
  return current + delta / m * maxDelta
end

function Vector3.Project(v, onto)
  local sqr = onto:SqrMagnitude()
  if sqr < 1e-15 then return new() end
  return onto * (Vector3.Dot(v, onto) / sqr)
end

Vector3.__add = function(a, b) return new(a.x + b.x, a.y + b.y, a.z + b.z) end
Vector3.__sub = function(a, b) return new(a.x - b.x, a.y - b.y, a.z - b.z) end
Vector3.__unm = function(a) return new(-a.x, -a.y, -a.z) end
Vector3.__mul = function(a, b)
  if type(a) == "number" then return new(b.x * a, b.y * a, b.z * a) end
  if type(b) == "number" then return new(a.x * b, a.y * b, a.z * b) end
  return new(a.x * b.x, a.y * b.y, a.z * b.z)
end
Vector3.__div = function(a, d) return new(a.x / d, a.y / d, a.z / d) end
Vector3.__eq = function(a, b) return (a - b):SqrMagnitude() < 1e-10 end
Vector3.__tostring = function(v) return string.format("(%.2f, %.2f, %.2f)", v.x, v.y, v.z) end

local constants = {
  zero = { 0, 0, 0 }, one = { 1, 1, 1 }, up = { 0, 1, 0 }, down = { 0, -1, 0 }, left = { -1, 0, 0 },
  right = { 1, 0, 0 }, forward = { 0, 0, 1 }, back = { 0, 0, -1 },
}
setmetatable(Vector3, {
  __call = function(_, x, y, z) return new(x, y, z) end,
  __index = function(_, k)
    local c = constants[k]
    if c then return new(c[1], c[2], c[3]) end
    return rawget(Vector3, k)
  end,
})

Binding.valuetype("Vector3", Vector3)
