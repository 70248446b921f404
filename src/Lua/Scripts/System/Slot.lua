-- A function bound to an object: calling the slot calls func(obj, ...).
Slot = {}
Slot.__index = Slot

function Slot.New(func, obj) return setmetatable({ func = func, obj = obj }, Slot) end

Slot.__call = function(self, ...)
  if self.obj == nil then return self.func(...) end
  return self.func(self.obj, ...)
end

Slot.__eq = function(a, b) return a.func == b.func and a.obj == b.obj end

setmetatable(Slot, { __call = function(_, func, obj) return Slot.New(func, obj) end })

--- Shorthand used by game code: handler(obj, func).
function handler(obj, func) return Slot.New(func, obj) end
