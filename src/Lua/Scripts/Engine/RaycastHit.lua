-- Ray-cast result as a Lua table {collider, point, normal, distance, transform}.
RaycastHit = {}
RaycastHit.__index = RaycastHit

function RaycastHit.New(collider, point, normal, distance)
  return setmetatable({ collider = collider, point = point, normal = normal, distance = distance or 0 }, RaycastHit)
end

function RaycastHit:GetTransform()
  if IsNull(self.collider) then return nil end
  return self.collider.Transform
end

setmetatable(RaycastHit, { __call = function(_, ...) return RaycastHit.New(...) end })
