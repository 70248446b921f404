-- Multicast events: handlers are added and removed (even during a call) and called in order.
local xpcall, traceback, setmetatable = xpcall, debug.traceback, setmetatable

Event = {}
Event.__index = Event

--- `safe`: a handler error is logged and the others still run; otherwise it propagates.
function Event.New(name, safe)
  return setmetatable({ name = name or "event", safe = safe == true, handlers = List.New(), keys = {} }, Event)
end

--- Adds `func` (with optional `obj` passed as its first argument); returns the handle for Remove.
function Event:Add(func, obj)
  assert(type(func) == "function", "Event:Add expects a function")
  local handler = obj ~= nil and Slot(func, obj) or func
  local node = self.handlers:push(handler)
  local key = obj ~= nil and handler or func
  self.keys[key] = node
  return handler
end

function Event:Remove(func, obj)
  local key = func
  if obj ~= nil then
    for node, h in self.handlers:items() do
      if type(h) == "table" and h.func == func and h.obj == obj then self.handlers:remove(node) return end
    end
    return
  end
  local node = self.keys[key]
  if node then
    self.handlers:remove(node)
    self.keys[key] = nil
  end
end

function Event:Count() return self.handlers.length end

function Event:Clear()
  self.handlers:clear()
  self.keys = {}
end

Event.__call = function(self, ...)
  for _, h in self.handlers:items() do
    if self.safe then
      local ok, err = xpcall(h, traceback, ...)
      if not ok then Log.Error(string.format("%s handler failed: %s", self.name, tostring(err))) end
    else
      h(...)
    end
  end
end

setmetatable(Event, { __call = function(_, name, safe) return Event.New(name, safe) end })
