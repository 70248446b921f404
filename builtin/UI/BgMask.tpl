{
  "format": 1,
  "root": {
    "id": 1,
    "name": "BgMask",
    "components": [
      {
        "id": 2,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0.5,
            0.5
          ],
          "AnchorMax": [
            0.5,
            0.5
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ],
          "LocalRotation": [
            0,
            0,
            0,
            1
          ],
          "LocalScale": [
            1,
            1,
            1
          ]
        }
      },
      {
        "id": 3,
        "type": "Engine.UI.Image",
        "fields": {
          "Color": [
            0,
            0,
            0,
            0
          ],
          "Material": null,
          "RaycastTarget": true,
          "Maskable": true,
          "Sprite": null,
          "Type": "Simple",
          "PreserveAspect": false,
          "FillCenter": true,
          "FillMethod": "Radial360",
          "FillAmount": 1,
          "FillClockwise": true,
          "FillOrigin": 0,
          "PixelsPerUnitMultiplier": 1
        }
      }
    ]
  }
}