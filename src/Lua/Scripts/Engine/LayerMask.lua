-- Layer masks as 32-bit integers with named layers.
LayerMask = { names = { [0] = "Default", [1] = "TransparentFX", [2] = "Ignore Raycast", [4] = "Water", [5] = "UI" } }

function LayerMask.NameToLayer(name)
  for layer, n in pairs(LayerMask.names) do if n == name then return layer end end
  return -1
end

function LayerMask.LayerToName(layer) return LayerMask.names[layer] or "" end

--- A mask with the bits of the named layers.
function LayerMask.GetMask(...)
  local mask = 0
  for _, name in ipairs({ ... }) do
    local layer = LayerMask.NameToLayer(name)
    if layer >= 0 then mask = mask | (1 << layer) end
  end
  return mask
end

function LayerMask.Contains(mask, layer) return (mask & (1 << layer)) ~= 0 end
