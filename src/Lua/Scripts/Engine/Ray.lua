-- Ray as a Lua table {origin, direction}.
Ray = {}
Ray.__index = Ray

function Ray.New(origin, direction)
  return setmetatable({ origin = origin:Clone(), direction = direction:Normalized() }, Ray)
end

function Ray:GetPoint(distance) return self.origin + self.direction * distance end

Ray.__tostring = function(r) return string.format("Ray(%s, %s)", tostring(r.origin), tostring(r.direction)) end
setmetatable(Ray, { __call = function(_, o, d) return Ray.New(o, d) end })
