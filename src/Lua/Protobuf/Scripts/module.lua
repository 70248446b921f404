-- Builds a module table from its native functions. A native function reports failure by returning
-- (marker, message, level); the wrapper turns that into a Lua error raised at the caller.
-- Metamethods ("__len", "__tostring", ...) go to the objects' metatable, whose __index is the module.
local raw, metatable, marker = ...
local error, pairs = error, pairs

local function pass(...)
  if ... == marker then
    local _, message, level = ...
    error(message, level)
  end
  return ...
end

local function wrap(native)
  return function(...) return pass(native(...)) end
end

local module = {}
for name, native in pairs(raw.functions) do
  module[name] = wrap(native)
end
if metatable then
  for name, native in pairs(raw.metamethods) do
    metatable[name] = wrap(native)
  end
  metatable.__index = module
end
return module
