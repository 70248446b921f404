-- Layer masks as 32-bit integers with named layers. The engine's LayerMask class serves these when it is
-- bound; the Lua versions below fill in whatever it lacks.
LayerMask = LayerMask or {}
local names = { [0] = "Default", [1] = "UI", [2] = "Targetable Object", [3] = "SceneObj" }

local function define(name, f) if rawget(LayerMask, name) == nil then rawset(LayerMask, name, f) end end

define("NameToLayer", function(name)
  for layer, n in pairs(names) do if n == name then return layer end end
  return -1
end)

define("LayerToName", function(layer) return names[layer] or "" end)

--- A mask with the bits of the named layers.
define("GetMask", function(...)
  local mask = 0
  for _, name in ipairs({ ... }) do
    local layer = LayerMask.NameToLayer(name)
    if layer >= 0 then mask = mask | (1 << layer) end
  end
  return mask
end)

define("Contains", function(mask, layer) return (mask & (1 << layer)) ~= 0 end)
