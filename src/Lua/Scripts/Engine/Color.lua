-- Color mirrored as a Lua table {r, g, b, a} of floats from 0 to 1.
local setmetatable, rawget = setmetatable, rawget

Color = {}
Color.__index = Color

local function new(r, g, b, a) return setmetatable({ r = r or 0, g = g or 0, b = b or 0, a = a or 1 }, Color) end
Color.New = new

function Color:Clone() return new(self.r, self.g, self.b, self.a) end

function Color.Lerp(a, b, t)
  t = Mathf.Clamp01(t)
  return new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t)
end

--- Parses "#RRGGBB" or "#RRGGBBAA".
function Color.FromHex(hex)
  hex = hex:gsub("^#", "")
  local function byte(i) return tonumber(hex:sub(i, i + 1), 16) / 255 end
  return new(byte(1), byte(3), byte(5), #hex >= 8 and byte(7) or 1)
end

function Color:ToHex()
  local function hx(v) return string.format("%02X", math.floor(Mathf.Clamp01(v) * 255 + 0.5)) end
  return "#" .. hx(self.r) .. hx(self.g) .. hx(self.b) .. hx(self.a)
end

Color.__add = function(a, b) return new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a) end
Color.__sub = function(a, b) return new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a) end
Color.__mul = function(a, b)
  if type(b) == "number" then return new(a.r * b, a.g * b, a.b * b, a.a * b) end
  return new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a)
end
Color.__eq = function(a, b)
  return math.abs(a.r - b.r) + math.abs(a.g - b.g) + math.abs(a.b - b.b) + math.abs(a.a - b.a) < 1e-5
end
Color.__tostring = function(c) return string.format("RGBA(%.3f, %.3f, %.3f, %.3f)", c.r, c.g, c.b, c.a) end

local constants = {
  white = { 1, 1, 1, 1 }, black = { 0, 0, 0, 1 }, red = { 1, 0, 0, 1 }, green = { 0, 1, 0, 1 }, blue = { 0, 0, 1, 1 },
  yellow = { 1, 0.92, 0.016, 1 }, gray = { 0.5, 0.5, 0.5, 1 }, clear = { 0, 0, 0, 0 },
}
setmetatable(Color, {
  __call = function(_, r, g, b, a) return new(r, g, b, a) end,
  __index = function(_, k)
    local c = constants[k]
    if c then return new(c[1], c[2], c[3], c[4]) end
    return rawget(Color, k)
  end,
})

Binding.valuetype("Color", Color)
