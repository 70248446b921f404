-- Axis-aligned box as a Lua table {center, extents}.
Bounds = {}
Bounds.__index = Bounds

function Bounds.New(center, size) return setmetatable({ center = center:Clone(), extents = size * 0.5 }, Bounds) end

function Bounds:GetSize() return self.extents * 2 end
function Bounds:GetMin() return self.center - self.extents end
function Bounds:GetMax() return self.center + self.extents end

function Bounds:SetMinMax(min, max)
  self.extents = (max - min) * 0.5
  self.center = min + self.extents
end

function Bounds:Contains(p)
  local lo, hi = self:GetMin(), self:GetMax()
  return p.x >= lo.x and p.x <= hi.x and p.y >= lo.y and p.y <= hi.y and p.z >= lo.z and p.z <= hi.z
end

function Bounds:Encapsulate(p) self:SetMinMax(Vector3.Min(self:GetMin(), p), Vector3.Max(self:GetMax(), p)) end

function Bounds:Intersects(other)
  local a0, a1, b0, b1 = self:GetMin(), self:GetMax(), other:GetMin(), other:GetMax()
  return a0.x <= b1.x and a1.x >= b0.x and a0.y <= b1.y and a1.y >= b0.y and a0.z <= b1.z and a1.z >= b0.z
end

--- Distance along the ray to the box, or nil when the ray misses it.
function Bounds:IntersectRay(ray)
  local tmin, tmax = -math.huge, math.huge
  local lo, hi = self:GetMin(), self:GetMax()
  for _, axis in ipairs({ "x", "y", "z" }) do
    local o, d = ray.origin[axis], ray.direction[axis]
    if math.abs(d) < 1e-12 then
      if o < lo[axis] or o > hi[axis] then return nil end
    else
      local t1, t2 = (lo[axis] - o) / d, (hi[axis] - o) / d
      if t1 > t2 then t1, t2 = t2, t1 end
      tmin, tmax = math.max(tmin, t1), math.min(tmax, t2)
      if tmin > tmax then return nil end
    end
  end
  if tmax < 0 then return nil end
  return math.max(tmin, 0)
end

Bounds.__tostring = function(b) return string.format("Bounds(%s, %s)", tostring(b.center), tostring(b.extents)) end
setmetatable(Bounds, { __call = function(_, c, s) return Bounds.New(c, s) end })
