-- Vector2 mirrored as a Lua table {x, y}.
local sqrt, rawget, setmetatable = math.sqrt, rawget, setmetatable

Vector2 = {}
Vector2.__index = Vector2

local function new(x, y) return setmetatable({ x = x or 0, y = y or 0 }, Vector2) end
Vector2.New = new

function Vector2:Set(x, y) self.x, self.y = x or 0, y or 0 return self end
function Vector2:Clone() return new(self.x, self.y) end
function Vector2:Get() return self.x, self.y end
function Vector2:SqrMagnitude() return self.x * self.x + self.y * self.y end
function Vector2:Magnitude() return sqrt(self:SqrMagnitude()) end

function Vector2:Normalize()
  local m = self:Magnitude()
  if m > 1e-5 then self.x, self.y = self.x / m, self.y / m else self.x, self.y = 0, 0 end
  return self
end

function Vector2:Normalized() return self:Clone():Normalize() end
function Vector2.Dot(a, b) return a.x * b.x + a.y * b.y end
function Vector2.Distance(a, b) return (a - b):Magnitude() end

function Vector2.Lerp(a, b, t)
  t = Mathf.Clamp01(t)
  return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t)
end

Vector2.__add = function(a, b) return new(a.x + b.x, a.y + b.y) end
Vector2.__sub = function(a, b) return new(a.x - b.x, a.y - b.y) end
Vector2.__unm = function(a) return new(-a.x, -a.y) end
Vector2.__mul = function(a, b)
  if type(a) == "number" then return new(b.x * a, b.y * a) end
  if type(b) == "number" then return new(a.x * b, a.y * b) end
  return new(a.x * b.x, a.y * b.y)
end
Vector2.__div = function(a, d) return new(a.x / d, a.y / d) end
Vector2.__eq = function(a, b) return (a - b):SqrMagnitude() < 1e-10 end
Vector2.__tostring = function(v) return string.format("(%.2f, %.2f)", v.x, v.y) end

local constants = { zero = { 0, 0 }, one = { 1, 1 }, up = { 0, 1 }, down = { 0, -1 }, left = { -1, 0 }, right = { 1, 0 } }
setmetatable(Vector2, {
  __call = function(_, x, y) return new(x, y) end,
  __index = function(_, k)
    local c = constants[k]
    if c then return new(c[1], c[2]) end
    return rawget(Vector2, k)
  end,
})

Binding.valuetype("Vector2", Vector2)
