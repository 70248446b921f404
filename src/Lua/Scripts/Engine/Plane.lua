-- Plane as a Lua table {normal, distance}: points p with Dot(normal, p) + distance == 0.
Plane = {}
Plane.__index = Plane

function Plane.New(normal, d) return setmetatable({ normal = normal:Normalized(), distance = d or 0 }, Plane) end

function Plane.FromPoint(normal, point)
  local n = normal:Normalized()
  return Plane.New(n, -Vector3.Dot(n, point))
end

function Plane:GetDistanceToPoint(p) return Vector3.Dot(self.normal, p) + self.distance end
function Plane:GetSide(p) return self:GetDistanceToPoint(p) > 0 end

--- Distance along the ray to the plane, or nil when parallel or behind.
function Plane:Raycast(ray)
  local denom = Vector3.Dot(ray.direction, self.normal)
  if math.abs(denom) < 1e-12 then return nil end
  local t = -(Vector3.Dot(ray.origin, self.normal) + self.distance) / denom
  if t < 0 then return nil end
  return t
end

setmetatable(Plane, { __call = function(_, n, d) return Plane.New(n, d) end })

Binding.valuetype("Plane", Plane)
